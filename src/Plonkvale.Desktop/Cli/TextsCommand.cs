using System.CommandLine;
using System.Text.Encodings.Web;
using System.Text.Json;
using Plonkvale.Platform.Language;
using Plonkvale.Text;

namespace Plonkvale.Desktop.Cli;

/// <summary>
/// `texts --lang LANGUAGE`: prints every message of the game, id to text, as a device in that
/// language shows it (null where the game writes nothing and the laid-out text stays), for translators.
/// </summary>
internal static class TextsCommand
{
    public static Command Create()
    {
        var lang = new Option<string>("--lang") { Description = "Language to print the texts in", HelpName = "LANGUAGE", Required = true };
        lang.Validators.Add(r =>
        {
            var text = r.GetValueOrDefault<string>();
            if (!LanguageNames.TryParse(text, out _)) { r.AddError(LanguageNames.Unknown(text)); }
        });
        var command = new Command("texts", "Print every text of the game in one language as JSON, for translators");
        command.Options.Add(lang);
        command.SetAction(r =>
        {
            LanguageNames.TryParse(r.GetValue(lang), out var language);
            r.InvocationConfiguration.Output.WriteLine(Render(language!.Value));
            return 0;
        });
        return command;
    }

    public static string Render(SystemLanguage language)
    {
        var texts = new Dictionary<string, string?>();
        foreach (var entry in TextCatalogue.Listing(language)) { texts[entry.Id] = entry.Text; }
        return JsonSerializer.Serialize(texts, new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
