using System.Text.Json;

namespace Plonkvale;

/// <summary>
/// The remote configuration as the file "zq3Config.json" gives it: the field names are its keys,
/// letter for letter and case-sensitive. A key the file lacks leaves its field at zero or false;
/// a key the file adds is ignored. The configuration only switches ads and sets gaps: it never
/// names a file, a command or a link.
/// </summary>
public sealed class GameConfig
{
    public int adGap1;
    public int adGap2;
    public int adGap3;
    public int adGap4;
    public float const1;
    public int retryCount1;
    public int retryCount2;
    public int retryCount3;
    public int retryCount4;
    public bool backFillAds;
    public bool useAnalytics;
    public bool useIAP;
    public int bannerLevel;
    public int backFillAdGap;
    public int backFillAdGapToContinue;
    public bool gadsEnabled;
    public bool InterstitalAdEnabled;
    public bool RewardedAdEnabled;
    public bool BannerAdEnabled;
    public bool LaunchAdEnabled;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, PropertyNameCaseInsensitive = false };

    /// <summary>Fills a fresh configuration from the text; throws <see cref="JsonException"/> when it is not a JSON object of these keys' types.</summary>
    public static GameConfig Parse(string json) =>
        JsonSerializer.Deserialize<GameConfig>(json, Options) ?? throw new JsonException("the Gone(configuration), not an object");
}
