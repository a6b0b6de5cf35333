/*
 * Tests the tool that turns short level descriptions into scenes, and the design checks run on
 * those scenes. Small descriptions are built under a level name, and the scene text is sometimes
 * spoilt by a text replacement before it is checked. Scratch writes such a text into a temporary
 * content folder that links to the real prefabs, sprites, sounds and fonts, so the checks and the
 * headless game can load it like any level. Other tests compare the committed scenes with their
 * descriptions, and read piece positions or error messages straight from the build.
 */
using Plonkvale.LevelTool;
using Plonkvale.LevelTool.Kit;
using Plonkvale.Platform.Content;

namespace Plonkvale.Tests.Levels;

/// <summary>
/// The level kit on the real content: every description makes exactly the scene committed beside
/// it, every level scene passes the design checks (standing still for 5 s among them), and each
/// check catches the mistake it is there for in a small description that makes it.
/// </summary>
public sealed class LevelKitTests : IDisposable
{
    private static readonly ContentCatalog Content = ContentCatalog.Locate();
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own and scenes
    /// written under the same name do not meet.
    /// </summary>
    private readonly string _scratch = Directory.CreateTempSubdirectory("plonkvale-kit-").FullName;

    [Theory]
    [MemberData(nameof(LevelScenes.Described), MemberType = typeof(LevelScenes))]
    public void A_description_builds_exactly_its_committed_scene(string scene)
    {
        // The whole text is compared, so even a change in the order or layout of the output means
        // the committed scenes must be built again.
        var (_, text) = LevelFiles.Build(Content, scene);

        Assert.True(text == File.ReadAllText(LevelFiles.ScenePath(Content, scene)),
            $"{scene}.json is not what {scene}.level makes: run `dotnet run --project tools/LevelTool -- build {scene}`");
    }

    [Theory]
    [MemberData(nameof(LevelScenes.All), MemberType = typeof(LevelScenes))]
    public void Every_level_passes_the_design_checks(string scene)
    {
        var problems = DesignChecks.Run(Content, scene);

        Assert.True(problems.Count == 0, $"{scene}:\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Each row is pieces to add and a part of the problem they must cause. Squares are 1 wide, so
    /// centres at 4 and 4.5 overlap by 0.50; ground is at -6, so a block centred at -2 hangs in the
    /// air, falls and is reported as moved.
    /// </summary>
    public static TheoryData<string, string> Mistakes() => new()
    {
        { "block x=4 m=wood y=-5.5\nblock x=4.5 m=wood y=-5.5", "overlap by 0.50" },
        { "block x=4 m=wood s=post\nbottle x=4.3", "has nothing under its middle" },
        { "block x=2 m=wood\nbottle x=5", "stands on the ground" },
        { "block x=4 m=wood y=9.2", "outside the camera's reach" },
        { "block x=4 m=wood y=-6.2", "below the ground" },
        { "camera x=1 size=7.2\ntower x=15 of=wood:square*2", "not wholly in view at the camera's home" },
        { "block x=4 m=wood y=-2", "moved" },
        { "block x=6 m=glass\nblock x=6 m=stone y=0", "Glass Square is gone within 5 s" },
        { "slider x=1 y=-5.5 to=5\nblock x=5 m=wood", "Wood Square moved" },
        { "rotator x=4 y=-3.5 len=4\nblock x=4 m=wood y=-1.5", "Wood Square moved" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_design_check_names_the_mistake_it_is_for(string pieces, string expected)
    {
        // The block and bottle in front make a sound level by themselves, so the problem looked
        // for comes from the added pieces. They stand at x 8, which the rows must keep clear of.
        var problems = CheckFixture("block x=8 m=stone y=-5.5\nbottle x=8 color=blue\n" + pieces);

        // Other problems may be named as well, since one mistake can trip several checks.
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_sound_fixture_passes_every_check()
    {
        Assert.Empty(CheckFixture("shelf x=6\nbottles x=5.2,6.8\ntower x=10 of=stone:square,glass:square\nbottle x=10 color=brown"));
    }

    [Fact]
    public void A_target_above_the_bottle_count_is_refused_by_the_kit_and_named_by_the_checks()
    {
        // The build stops with an exception here, so this mistake can never reach the checks by
        // way of the kit.
        var refused = Assert.Throws<DescriptionException>(() => LevelFiles.Build(Content, "LEVEL7", "fixture.level", "target 2\nbottle x=6 color=blue\nblock x=6 m=wood y=-5.5"));
        Assert.Contains("target 2 but the level has 1 bottles", refused.Message);

        // A scene written by hand is checked on what it holds.
        var (_, text) = LevelFiles.Build(Content, "LEVEL7", "fixture.level", "target 1\nblock x=6 m=wood\nbottle x=6");
        // The scene is built with a target that fits and raised afterwards in its text, the only
        // way past the kit's own refusal.
        var problems = CheckScene(text.Replace("\"target\": 1", "\"target\": 2", StringComparison.Ordinal));
        Assert.Contains("the target is 2 but the level has 1 bottles", problems);
    }

    /// <summary>A kit scene spoilt as a hand could spoil it: the part left out, and where the sky then shows (x from, to).</summary>
    public static TheoryData<string, string, string, float, float> SkyUnderTheGround() => new()
    {
        { "pit from=2 to=5", "\"name\": \"Pit (2..5)\"", "\"active\": false, \"name\": \"Pit (2..5)\"", 2, 5 },
        { "pit from=2 to=5 deadly=1", "\"name\": \"Pit (2..5)\"", "\"active\": false, \"name\": \"Pit (2..5)\"", 2, 5 },
        { "water from=2 to=5", "\"Bed/SpriteRenderer\": {", "\"Bed/SpriteRenderer\": {\"enabled\": false, ", 2, 5 },
        { "", "\"Depth/SpriteRenderer\": {", "\"Depth/SpriteRenderer\": {\"enabled\": false, ", -18.5f, 29.5f },
        { "camera x=1 size=9.4", "\"OrthographicSize\": 9.4", "\"OrthographicSize\": 11", -22, 34 },
    };

    [Theory]
    [MemberData(nameof(SkyUnderTheGround))]
    public void Sky_showing_under_the_ground_is_named_with_where_it_shows(string terrain, string part, string spoilt, float from, float to)
    {
        // The terrain comes first, and the bottle stands at x 8, clear of the pits and the water
        // at 2 to 5. An empty terrain just leaves a blank first line.
        var (_, text) = LevelFiles.Build(Content, "LEVEL7", "fixture.level", terrain + "\nblock x=8 m=stone y=-5.5\nbottle x=8 color=blue");
        // The unspoilt scene has to pass, so that the problem found below is due to the
        // replacement alone.
        Assert.Empty(CheckScene(text));
        // Replace changes nothing when it finds no match, so a change in how scenes are written
        // shows up here and not as a puzzling failure further down.
        Assert.Contains(part, text);

        var problem = Assert.Single(CheckScene(text.Replace(part, spoilt, StringComparison.Ordinal)));

        var where = System.Text.RegularExpressions.Regex.Match(problem, @"^sky shows under the ground between x (-?[\d.]+) and (-?[\d.]+)");
        Assert.True(where.Success, problem);
        // Scene coordinates use a point as decimal mark, whatever the culture of the machine.
        var (a, b) = (float.Parse(where.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), float.Parse(where.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
        // The reported stretch must lie inside the expected one and cover over 60% of it: more
        // than 1.8 of the 3 units from 2 to 5, more than 28.8 of the 48 from -18.5 to 29.5.
        Assert.True(a >= from && b <= to && b - a > (to - from) * 0.6f, $"{terrain}: {problem}");
    }

    /// <summary>
    /// Rows that start with a file name also pin the line: the bottle over the deadly pit is on the
    /// second line and is reported as fixture.level:2, not under the pit's line.
    /// </summary>
    public static TheoryData<string, string> BadLines() => new()
    {
        { "tower x=4 of=wood:cube", "fixture.level:1: tower: 'cube' is not a shape" },
        { "block x=4 m=cheese", "fixture.level:1: block: 'cheese' is not a material" },
        { "shelf x=4 hight=2", "fixture.level:1: shelf: unknown setting hight" },
        { "bottle x=4 color=red", "'red' is not a bottle colour" },
        { "bottle x=4 name=bottleX", "'bottleX' is not a bottle name a level rule knows" },
        { "catapult x=4", "fixture.level:1: catapult: unknown kind" },
        { "block x=four m=wood", "x=four is not a number" },
        { "pit from=2 to=5 deadly=1\nbottle x=3", "fixture.level:2: bottle: nothing is under x 3" },
        { "world moon", "'moon' is not a world" },
        { "block x=4 m=wood s=triangle\nbottle x=4", "which has no flat top" },
        { "bridge x=4 span=3.2", "does not reach both legs" },
        { "pyramid x=4 rows=3 m=stone toprows=2", "fixture.level:1: pyramid: toprows= needs top=" },
        { "crate x=1 y=3 drop=1\ncrate x=2 y=3 drop=1\ncrate x=3 y=3 drop=1\ncrate x=4 y=3 drop=1", "at most three crates" },
        { "shuttle x=4 y=0 b=3", "fixture.level:1: shuttle: b= takes dx,dy" },
        { "cloud x=0 y=5 kind=storm", "'storm' is not a cloud" },
        { "train x=4 to=1", "to= must reach past the last bottle" },
        { "lift x=4 y=0 w=12", "w= and h= must be from 0.2 to 8" },
        { "balloon x=8.6 y=-3", "the balloon at x 8.6 rises into" },
        { "crate x=4 y=2\nballoon x=3.5 y=-4", "the balloon at x 3.5 rises into Hanging Box" },
        { "balloon x=3 y=-4 rise=0.2\nballoon x=3.5 y=2 rise=0.9", "share a lane at different speeds" },
        { "balloon x=3 y=-4 color=blue", "'blue' is not a balloon colour" },
        { "balloon x=3 y=-4 rise=0", "rise= must be from 0.05" },
        { "balloon x=3 y=9", "y= must be from -10.5 to 7.5" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void A_bad_line_is_refused_with_its_file_and_line(string description, string expected)
    {
        // The sound bottle and block are put after the row's text, so the row's own lines still
        // count from 1.
        var e = Assert.Throws<DescriptionException>(() => LevelFiles.Build(Content, "LEVEL7", "fixture.level", description + "\nbottle x=9\nblock x=9 m=wood y=-5.5"));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Pieces_drop_onto_what_is_under_them_and_terrain_lies_under_pieces_written_before_it()
    {
        var (level, _) = LevelFiles.Build(Content, "LEVEL7", "fixture.level",
            "bridge x=6 span=2.4\nbottle x=6\nledge from=14 to=18 height=2\ntower x=16 of=wood:square*2\nbottle x=16");

        // A dictionary needs unique names; a repeated piece gets a number, as in Bottle (1), so
        // the plain name means the first of its kind.
        var y = level.Pieces.ToDictionary(p => p.Name, p => p.Y);
        Assert.Equal(-5f, y["Wood Post"], 3);                 // 2 tall on the ground at -6
        Assert.Equal(-3.825f, y["Wood Plank"], 3);            // on the posts' tops at -4
        Assert.Equal(-3f, y["Bottle"], 3);                    // 1.3 tall on the plank's top at -3.65
        Assert.Equal(-3.5f, y["Wood Square"], 3);             // on the ledge's top at -4
        // Two squares on the ledge reach from -4 to -2, and half of the bottle's 1.3 puts its
        // middle at -1.35.
        Assert.Equal(-1.35f, y["Bottle (1)"], 3);
    }

    [Fact]
    public void A_pyramid_crowned_in_another_material_takes_it_for_its_top_rows_only()
    {
        var (level, _) = LevelFiles.Build(Content, "LEVEL7", "fixture.level", "pyramid x=6 rows=4 m=sandstone top=wood toprows=2\nbottle x=6");

        var blocks = level.Pieces.Where(p => p.Name.Contains("Square", StringComparison.Ordinal)).ToList();
        var wood = blocks.Where(p => p.Name.StartsWith("Wood", StringComparison.Ordinal)).ToList();
        // Four rows hold 4 + 3 + 2 + 1 blocks.
        Assert.Equal(10, blocks.Count);
        Assert.Equal(3, wood.Count);                                       // the top two rows: one block and two
        Assert.True(wood.Min(p => p.Y) > blocks.Except(wood).Max(p => p.Y)); // all above the sandstone rows
    }

    /// <summary>Every moving kind at once, out of everything's way; the train rides on a ledge.</summary>
    private const string MovingWorld =
        "lift x=3 y=-4.3 w=0.5 h=3.2 to=3\nslider x=-2 y=3 to=4\ndepart x=4 y=5.5 to=3 rise=-0.5\nshuttle x=12 y=1 b=2,0 c=2,2\n" +
        "zigzag x=-4 y=0 b=2,1 c=4,0 d=6,1\nrotator x=17 y=2 len=3\nswapper x=6 y=1 len=3\nswing x=15 y=-4\ncloud x=0 y=6 kind=pair\n" +
        "cloud x=-6 y=4 kind=small\nledge from=8 to=13 height=1\ntrain x=8.5 to=3\ntower x=20 of=stone:square\nbottle x=20";

    [Fact]
    public void Moving_parts_move_and_a_train_rides_while_the_checks_still_pass()
    {
        // The level number 7 is taken from the end of the scene name, whatever stands before it.
        var (level, text) = LevelFiles.Build(Content, "INTER_LEVEL7", "fixture.level", MovingWorld);
        Assert.Equal(5, level.Bottles);                       // the train's four and the one on the tower
        Assert.Contains("\"currentLevel\": 7", text);
        // Besides checking, this writes the text as LEVEL7 into the scratch folder. The host below
        // loads that very file, so the call has to stay in front of it.
        Assert.Empty(CheckScene(text));

        var host = new Platform.Host.HeadlessHost(new Platform.Host.HeadlessHostOptions { Content = new ContentCatalog(Path.Combine(_scratch, "content")) });
        host.Load("LEVEL7");
        // Picks one object for each thing that should move, by name, component or parent. Only
        // clouds under a LoopMover count, and of the objects tagged Pig only those two levels
        // below a moveToRight, which leaves out the bottle on the tower.
        var parts = host.Engine.AllObjects.Where(o => o.Name is "Plank" or "Carrier" or "Seat"
            || o.GetComponent<Rotate>() is not null || o.GetComponent<RotateLvl82>() is not null
            || o.Name.StartsWith("Cloud", StringComparison.Ordinal) && o.Transform.Parent?.GameObject.GetComponent<LoopMover>() is not null
            || o.Tag == "Pig" && o.Transform.Parent?.Parent?.GameObject.GetComponent<moveToRight>() is not null).ToList();   // a rider sits in a car of the train
        Assert.Equal(4 + 1 + 1 + 2 + 3 + 4, parts.Count);     // planks, the carrier, the seat, two bars, three clouds, four riders
        // Rotation is kept along with position, because a bar may turn about its own middle
        // without going anywhere.
        var start = parts.ToDictionary(o => o, o => (o.Transform.Position, o.Transform.Rotation));
        host.StepSeconds(3);
        Assert.True(ThrowSearch.Moves(host.Engine));
        // A part counts as still only if it moved less than 0.05 and did not turn. The names are
        // collected so that a failure says which parts stood.
        var still = parts.Where(o => System.Numerics.Vector3.Distance(start[o].Position, o.Transform.Position) < 0.05f && start[o].Rotation == o.Transform.Rotation).Select(o => o.Transform.Parent?.GameObject.Name + "/" + o.Name).ToList();
        Assert.Empty(still);                                  // the train's first rider sets off at 2 s and pushes the rest ahead of it
    }

    [Fact]
    public void Balloons_rise_through_the_ground_the_ledges_and_a_pit_floor_nine_of_them_over_two_filters()
    {
        // Nine balloons start under the ground, a pit floor and a ledge; each must come out above
        // its own strip within the time its speed gives it. Without a filter a balloon stays
        // pressed under its strip.
        var lines = "pit from=0 to=3\nledge from=12 to=16 height=2\ntower x=8 of=wood:square\nbottle x=8\n" +
            string.Join("\n", new[] { -5f, -3.5f, 1.5f, 4.5f, 6f, 10f, 13f, 14.5f, 18f }.Select(x => $"balloon x={x} y=-9 rise=1.5"));
        var (level, text) = LevelFiles.Build(Content, "BALLOON_LEVEL7", "fixture.level", lines);
        Assert.Equal(7, level.Number);
        Assert.Equal(2 * 4, System.Text.RegularExpressions.Regex.Count(text, "\"type\": \"IgnoreCollision\""));   // four strips, two filters each

        var host = HostFor("BALLOON_LEVEL7", text);
        // Taking rise as units a second, 6 s at 1.5 carries a balloon from -9 to about 0, so the
        // limit of -1 leaves little room for one that was held up.
        host.StepSeconds(6);
        var balloons = host.Engine.AllObjects.Where(o => o.GetComponent<BalloonMove>() is not null).ToList();
        Assert.Equal(9, balloons.Count);
        Assert.All(balloons, b => Assert.True(b.Transform.Position.Y > -1, $"{b.Name} at {b.Transform.Position} did not rise through the floor"));
    }

    [Fact]
    public void The_rank_correlation_counts_ties_by_their_mean_rank()
    {
        Assert.Equal(-1, Report.Spearman([1, 2, 3, 4], [0.9, 0.5, 0.2, 0.1]), 6);
        // The two equal values share rank 2.5 in place of 2 and 3, giving 4.5 / sqrt(5 * 4.5),
        // about 0.9487.
        Assert.Equal(0.9486833, Report.Spearman([1, 2, 3, 4], [0.1, 0.3, 0.3, 0.5]), 6);
    }

    /// <summary>
    /// The one-step form for descriptions the kit accepts; if the build refuses one, its exception
    /// ends the test before any check runs.
    /// </summary>
    private IReadOnlyList<string> CheckFixture(string description)
    {
        var (_, text) = LevelFiles.Build(Content, "LEVEL7", "fixture.level", description);
        return CheckScene(text);
    }

    /// <summary>A headless game with one scene of a content folder of its own loaded.</summary>
    private Plonkvale.Platform.Host.HeadlessHost HostFor(string scene, string sceneText)
    {
        var content = Scratch(scene, sceneText);
        var host = new Plonkvale.Platform.Host.HeadlessHost(new Plonkvale.Platform.Host.HeadlessHostOptions { Content = content });
        host.Load(scene);
        return host;
    }

    /// <summary>Checks a scene in a content folder of its own that borrows everything else from the real one.</summary>
    private IReadOnlyList<string> CheckScene(string sceneText) => DesignChecks.Run(Scratch("LEVEL7", sceneText), "LEVEL7");

    /// <summary>
    /// Writes one scene into the test's own content folder and returns a new catalog for it.
    /// Calling it again with the same scene name overwrites the earlier text, while scenes of other
    /// names stay.
    /// </summary>
    private ContentCatalog Scratch(string scene, string sceneText)
    {
        var root = Path.Combine(_scratch, "content");
        // The folders are made on the first call only; later calls add or replace scene files.
        if (!Directory.Exists(root))
        {
            Directory.CreateDirectory(Path.Combine(root, "scenes"));
            foreach (var folder in new[] { "prefabs", "sprites", "sounds", "fonts" })
            {
                // Links save copying the real content. The scenes folder is not linked, so writing
                // LEVEL7 here leaves the committed scene alone.
                Directory.CreateSymbolicLink(Path.Combine(root, folder), Path.Combine(Content.Root, folder));
            }
        }
        File.WriteAllText(Path.Combine(root, "scenes", scene + ".json"), sceneText);
        return new ContentCatalog(root);
    }

    /// <summary>
    /// A recursive delete removes the links themselves and does not follow them into the real
    /// content.
    /// </summary>
    public void Dispose() => Directory.Delete(_scratch, recursive: true);
}
