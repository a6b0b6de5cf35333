using System.Text.Json.Serialization;
using System.Text.Json;
using Plonkvale.Platform.Host;
using Plonkvale.Platform;

namespace Plonkvale.Play;

/// <summary>How one headless play of a level ended: the result panel's verdict, the stored stars and the counters.</summary>
public sealed record LevelResult(
    [property: JsonPropertyName("scene")] string Scene,
    [property: JsonPropertyName("won")] bool Won,
    [property: JsonPropertyName("lost")] bool Lost,
    [property: JsonPropertyName("stars")] int Stars,
    [property: JsonPropertyName("count")] int Count,
    [property: JsonPropertyName("target")] int Target,
    [property: JsonPropertyName("thrown")] int Thrown,
    [property: JsonPropertyName("gameState")] string GameState,
    [property: JsonPropertyName("seconds")] double Seconds)
{
    /// <summary>Rubies hit in a bonus level; absent elsewhere.</summary>
    [JsonPropertyName("rubies")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Rubies { get; init; }

    /// <summary>Real seconds the play took (not part of the printed line).</summary>
    [JsonIgnore]
    public double WallSeconds { get; init; }

    /// <summary>Game seconds played per real second.</summary>
    [JsonIgnore]
    public double Speedup => WallSeconds > 0 ? Seconds / WallSeconds : double.PositiveInfinity;

    /// <summary>One line of JSON.</summary>
    public string ToJson() => JsonSerializer.Serialize(this);
}
