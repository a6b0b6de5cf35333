/*
 * Checks how AdSettings turns JSON text or a settings folder into a complete record. The tests
 * pass Parse documents with missing, foreign or wrongly typed keys and compare the result with
 * AdSettings.Default, which supplies what the text does not validly set. The rest cover the
 * address built from ConfigUrl and Read on a folder without a usable file.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Ads;

/// <summary>The ads' part of settings.json: read tolerantly, beside keys that belong to other readers.</summary>
public sealed class AdSettingsTests
{
    [Fact]
    public void Reads_its_own_keys_and_leaves_the_rest_of_the_file_to_others()
    {
        // The line comment and the comma after the links object are not strict JSON; with the
        // empty Warnings below, they show that hand-edited files are accepted.
        var s = AdSettings.Parse("""
            { "musicVolume": 0.4, "window": { "width": 1280 },
              // the player's own host
              "ads": { "configUrl": "http://127.0.0.1:8000", "network": "house", "fillRate": 0.5, "failureRate": 0.25, "loadSeconds": 2,
                       "units": { "rewarded": "r-1" } },
              "links": { "rate": "https://example.org/rate" }, }
            """);

        Assert.Empty(s.Warnings);
        Assert.Equal(("house", 0.5, 0.25, 2.0), (s.Network, s.FillRate, s.FailureRate, s.LoadSeconds));
        Assert.Equal("http://127.0.0.1:8000/zq3Config.json", s.ConfigFileAddress());
        Assert.Equal("r-1", s.Units.Rewarded);
        // Only rewarded and rate were given, so their siblings must come from the defaults: units
        // and links are merged key by key, not replaced whole.
        Assert.Equal(AdSettings.Default.Units.Banner, s.Units.Banner);
        Assert.Equal("https://example.org/rate", s.Links.Rate);
        Assert.Equal(AdSettings.Default.Links.Pro, s.Links.Pro);
    }

    [Fact]
    public void The_sample_settings_name_every_key_and_the_house_network()
    {
        // Parses the real sample from the content folder, so changing a unit or link there without
        // changing the defaults fails this test.
        var path = Path.Combine(Platform.Content.ContentCatalog.Locate().Root, "config", "settings.sample.json");
        var s = AdSettings.Parse(File.ReadAllText(path), path);
        Assert.Empty(s.Warnings);
        Assert.Equal(("house", "http://127.0.0.1:8000/zq3Config.json"), (s.Network, s.ConfigFileAddress()));
        Assert.Equal(AdSettings.Default.Units, s.Units);
        Assert.Equal(AdSettings.Default.Links, s.Links);
    }

    /// <summary>
    /// Each row pairs a text with a word its warning must contain: the key at fault, the section
    /// when ads is an array, or "not JSON" when the text breaks off.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "network": "mega" } }""", "network")]
    [InlineData("""{ "ads": { "fillRate": 3 } }""", "fillRate")]
    [InlineData("""{ "ads": { "configUrl": 8000 } }""", "configUrl")]
    [InlineData("""{ "ads": [1, 2] }""", "ads")]
    [InlineData("""{ "links": { "rate": true } }""", "rate")]
    [InlineData("""{ "ads": { "units": """, "not JSON")]
    public void A_value_of_the_wrong_kind_keeps_its_default_with_one_warning(string json, string named)
    {
        var s = AdSettings.Parse(json);
        var warning = Assert.Single(s.Warnings);
        Assert.Contains(named, warning);
        // Record equality covers Warnings too, so the expected copy takes them over and everything
        // else must equal the defaults.
        Assert.Equal(AdSettings.Default with { Warnings = s.Warnings }, s);
    }

    /// <summary>
    /// An empty host gives no address; otherwise the file name is joined with a single slash, and
    /// not added again when the address already ends in it.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("http://h:1/", "http://h:1/zq3Config.json")]
    [InlineData("https://h/cfg", "https://h/cfg/zq3Config.json")]
    [InlineData("https://h/cfg/zq3Config.json", "https://h/cfg/zq3Config.json")]
    public void The_configuration_file_is_asked_for_on_the_host(string host, string? address) =>
        Assert.Equal(address, (AdSettings.Default with { ConfigUrl = host }).ConfigFileAddress());

    [Fact]
    public void A_missing_file_or_a_folder_in_its_place_gives_the_defaults()
    {
        var folder = Directory.CreateTempSubdirectory("plonkvale-settings-").FullName;
        try
        {
            // Same demands the shared Default instance, not an equal copy.
            Assert.Same(AdSettings.Default, AdSettings.Read(folder));
            // A directory now bears the file's name, and Read must still return the defaults
            // instead of throwing.
            Directory.CreateDirectory(Path.Combine(folder, AdSettings.FileName));
            Assert.Same(AdSettings.Default, AdSettings.Read(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
