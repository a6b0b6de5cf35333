/*
 * Runs the "texts" command through LaunchParser.Parse, which prints the texts itself and returns
 * null options with an exit code, so the tests read the JSON from the writer passed in.
 */
using System.Text.Json;
using Plonkvale.Desktop.Cli;
using Plonkvale.Platform.Language;
using Plonkvale.Text;

namespace Plonkvale.Tests.Window;

public class TextsCommandTests
{
    public static TheoryData<string> Languages() => new(LanguageNames.All);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_name_prints_every_message_and_layout_caption_as_json(string language)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        var (options, code) = LaunchParser.Parse(["texts", "--lang", language], output, error);
        Assert.Null(options);
        Assert.Equal(0, code);
        var texts = JsonSerializer.Deserialize<Dictionary<string, string?>>(output.ToString())!;
        // Sorting both sides leaves the print order free, while a missing or extra id still fails.
        Assert.Equal(TextCatalogue.Ids.Concat(TextCatalogue.CaptionIds).Order(), texts.Keys.Order());
    }

    [Fact]
    public void The_texts_are_those_of_the_named_language_and_an_unknown_name_is_a_usage_error()
    {
        var output = new StringWriter();
        LaunchParser.Parse(["texts", "--lang", "french"], output, new StringWriter());
        // The accented letters must be printed as they are, not as JSON escapes; the lower-case
        // "french" must be accepted too.
        Assert.Contains("Niveau échoué", output.ToString());
        Assert.Contains("\"Caption.Paused\": \"Pause\"", output.ToString());
        var error = new StringWriter();
        var (_, code) = LaunchParser.Parse(["texts", "--lang", "Klingon"], new StringWriter(), error);
        Assert.Equal(LaunchParser.UsageError, code);
        Assert.StartsWith("plonkvale: ", error.ToString());
        // The command has no default language: leaving it out is a usage error.
        Assert.Equal(LaunchParser.UsageError, LaunchParser.Parse(["texts"], new StringWriter(), new StringWriter()).ExitCode);
    }
}
