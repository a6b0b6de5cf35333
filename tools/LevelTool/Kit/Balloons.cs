using static Plonkvale.LevelTool.Kit.Builder;

namespace Plonkvale.LevelTool.Kit;

/// <summary>A balloon of a hard level: where it starts and how fast it rises (its floatStrength).</summary>
public sealed record Balloon(float X, float Y, float Rise, string Color);

/// <summary>
/// The balloons of the hard run. Each rises in its own lane, a column it never leaves (it wraps
/// from above y 7.5 to 18 units lower), so the kit refuses a lane that crosses a block, a bottle
/// or a crate: the balloon would be stuck under it or, under a crate, pop at the start. Every
/// strip of ground and ledge gets a collision filter that lets the balloons through (eight
/// balloons a filter, as the filter holds).
/// </summary>
public static class Balloons
{
    public const string ScenePrefix = "BALLOON_LEVEL";

    /// <summary>The balloon's collider, at the prefab's scale: radius 0.38 × 1.6, centred 0.03 × 1.6 above its position.</summary>
    public const float Radius = 0.608f;
    public const float CentreAbove = 0.048f;

    private const int PerFilter = 8;
    private static readonly string[] Colors = ["red", "yellow", "green", "purple"];

    public static Balloon Read(Line line)
    {
        var color = line.Word("color", "red");
        if (!Colors.Contains(color)) { throw line.Error($"'{color}' is not a balloon colour ({string.Join(", ", Colors)})"); }
        var rise = line.Num("rise", 0.2f);
        if (rise is < 0.05f or > 3) { throw line.Error("rise= must be from 0.05 to 3 units a second"); }
        var y = line.Num("y");
        if (y is < -10.5f or > 7.5f) { throw line.Error("y= must be from -10.5 to 7.5 (a balloon wraps from 7.5 to 18 lower)"); }
        return new Balloon(line.Num("x"), y, rise, color);
    }

    /// <summary>Refuses a lane that crosses a piece, and two balloons of one lane that rise at different speeds.</summary>
    public static void CheckLanes(Level level)
    {
        foreach (var b in level.Balloons)
        {
            if (level.Pieces.FirstOrDefault(p => p.Bounds.SpansOver(b.X - Radius, b.X + Radius)) is { } hit)
            {
                throw new DescriptionException($"{level.Scene}: the balloon at x {F(b.X)} rises into {hit.Name}");
            }
            if (level.Balloons.FirstOrDefault(o => o != b && MathF.Abs(o.X - b.X) < 2 * Radius && o.Rise != b.Rise) is { } other)
            {
                throw new DescriptionException($"{level.Scene}: the balloons at x {F(b.X)} and {F(other.X)} share a lane at different speeds");
            }
        }
    }

    /// <summary>The balloons' group and their filters, as scene objects; nothing when the level has no balloon.</summary>
    public static IEnumerable<string> Write(Level level, IEnumerable<string> floorNames)
    {
        if (level.Balloons.Count == 0) { yield break; }
        var names = level.Balloons.Select((_, i) => i == 0 ? "Balloon" : $"Balloon ({i})").ToList();
        var children = level.Balloons.Select((b, i) =>
            $"{{ \"prefab\": \"level_balloon\", \"name\": \"{names[i]}\", \"position\": [{F(b.X)}, {F(b.Y)}],\n" +
            $"          \"override\": {{\"SpriteRenderer\": {{\"Sprite\": \"balloon_{b.Color}\"}}, \"BalloonMove\": {{\"floatStrength\": {F(b.Rise)}}}}} }}");
        yield return "{ \"name\": \"Balloons\",\n      \"children\": [\n        " + string.Join(",\n        ", children) + "\n      ]\n    }";
        var filter = 0;
        foreach (var floor in floorNames)
        {
            foreach (var chunk in names.Chunk(PerFilter))
            {
                var refs = chunk.Select((n, i) => $"\"balloon{i + 1}\": {{\"ref\": \"/Balloons/{n}\"}}");
                yield return $"{{ \"name\": \"{(filter++ == 0 ? "Balloon Filter" : $"Balloon Filter ({filter - 1})")}\",\n" +
                             $"      \"components\": [ {{\"type\": \"IgnoreCollision\", \"ground\": {{\"ref\": \"/{floor}\"}}, {string.Join(", ", refs)}}} ] }}";
            }
        }
    }
}
