using System.Text.Json;

namespace Plonkvale.Platform;

/// <summary>
/// The outside settings of the ads and links, read from the "ads" and "links" objects of the
/// settings file in the data folder (other keys of the file belong to other readers and are left
/// alone). The reader is tolerant: a missing or unreadable file, or a value of the wrong kind,
/// keeps that value's default and adds one line to <see cref="Warnings"/>. With no configuration
/// host set the game makes no download and every ad stays off.
/// </summary>
public sealed record AdSettings
{
    public const string FileName = "settings.json";

    public static readonly AdSettings Default = new();

    /// <summary>The host of the remote configuration (http or https); empty: no download.</summary>
    public string ConfigUrl { get; init; } = "";

    /// <summary>"none" (the default: nothing ever loads) or "house" (the game's own promotions).</summary>
    public string Network { get; init; } = "none";

    /// <summary>House network: seconds an ad takes to load.</summary>
    public double LoadSeconds { get; init; } = 1.5;

    /// <summary>House network: the share of loads that are filled (0 to 1).</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>House network: the share of loads that fail with an error (0 to 1).</summary>
    public double FailureRate { get; init; }

    public AdUnits Units { get; init; } = new();

    public StoreAddresses Links { get; init; } = new();

    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>The address of the configuration file on the host, or null without a host.</summary>
    public string? ConfigFileAddress()
    {
        if (string.IsNullOrWhiteSpace(ConfigUrl)) { return null; }
        var url = ConfigUrl.Trim();
        if (url.EndsWith("/" + ConfigFile, StringComparison.Ordinal)) { return url; }
        return (url.EndsWith('/') ? url : url + "/") + ConfigFile;
    }

    /// <summary>The file the configuration host serves.</summary>
    public const string ConfigFile = "zq3Config.json";

    /// <summary>Reads the settings file of a data folder; never throws.</summary>
    public static AdSettings Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) { return Default; }
            if (info.Length > SettingsFile.MaxBytes) { return Default with { Warnings = [$"{path} is larger than 1 MiB; ad settings keep their defaults"] }; }
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Default with { Warnings = [$"{path} cannot be read ({e.Message}); ad settings keep their defaults"] };
        }
    }

    /// <summary>Reads settings from the text of a settings file; <paramref name="where"/> names it in warnings.</summary>
    public static AdSettings Parse(string json, string where = FileName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, SettingsFile.ReadOptions);
        }
        catch (JsonException e)
        {
            return Default with { Warnings = [$"{where} is not JSON ({e.Message}); ad settings keep their defaults"] };
        }
        using (doc)
        {
            var r = new SettingsReader(where);
            var ads = r.Section(doc.RootElement, "ads");
            var units = r.Section(ads, "units");
            var links = r.Section(doc.RootElement, "links");
            var d = Default;
            var settings = new AdSettings
            {
                ConfigUrl = r.Text(ads, "configUrl", d.ConfigUrl),
                Network = r.Choice(ads, "network", d.Network, "none", "house"),
                LoadSeconds = r.Number(ads, "loadSeconds", d.LoadSeconds, 0, 60),
                FillRate = r.Number(ads, "fillRate", d.FillRate, 0, 1),
                FailureRate = r.Number(ads, "failureRate", d.FailureRate, 0, 1),
                Units = new AdUnits
                {
                    Launch = r.Text(units, "launch", d.Units.Launch),
                    Interstitial = r.Text(units, "interstitial", d.Units.Interstitial),
                    Backfill = r.Text(units, "backfill", d.Units.Backfill),
                    Banner = r.Text(units, "banner", d.Units.Banner),
                    Rectangle = r.Text(units, "rectangle", d.Units.Rectangle),
                    Rewarded = r.Text(units, "rewarded", d.Units.Rewarded),
                    Exit = r.Text(units, "exit", d.Units.Exit),
                    Entry = r.Text(units, "entry", d.Units.Entry),
                    World = r.Text(units, "world", d.Units.World),
                },
                Links = new StoreAddresses
                {
                    Rate = r.Text(links, "rate", d.Links.Rate),
                    Pro = r.Text(links, "pro", d.Links.Pro),
                    MoreGames = r.Text(links, "moreGames", d.Links.MoreGames),
                    Share = r.Text(links, "share", d.Links.Share),
                },
            };
            return settings with { Warnings = r.Warnings };
        }
    }
}
