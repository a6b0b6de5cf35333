using System.Numerics;
using Plonkvale.Platform;

namespace Plonkvale.Tests.Desktop;

/// <summary>
/// The event queue between the desktop and the game: whatever fell between two frames reaches the
/// game in order, a press and its release in different frames, with each event's own position.
/// </summary>
public sealed class InputEventTests
{
    private readonly Platform.Engine _engine = new();

    /// <summary>
    /// Events per frame ("d10" press at x 10, "u20" release at x 20, "m30" move to x 30, "kP" key P
    /// down, "KP" key P up; frames split by "|") and what the game sees in each frame ("p" pressed,
    /// "h" held, "r" released, "-" nothing, then "@x"; "P" when the key P counts as pressed).
    /// </summary>
    [Theory]
    [InlineData("d10 u20|", "p@10|r@20|-@20")]
    [InlineData("d10 u20 d30 u40|", "p@10|r@20|p@30|r@40|-@40")]
    [InlineData("d10 m15 m25|m35 u40", "p@25|r@40|-@40")]
    [InlineData("d10|m20|m30 u30", "p@10|h@20|r@30")]
    [InlineData("d10 m15 u20 m50|", "p@15|r@50|-@50")]
    [InlineData("d10|u20 d30|u40", "p@10|r@20|p@30|r@40")]
    [InlineData("d10 d12|u20 u22", "p@12|r@22")]
    [InlineData("kP KP|", "-P@0|-@0")]
    [InlineData("d10 u20 kP KP|", "p@10|rP@20|-@20")]
    public void Events_between_frames_reach_the_game_in_order(string script, string expected)
    {
        var frames = script.Split('|');
        var seen = new List<string>();
        var want = expected.Split('|');
        for (var i = 0; i < want.Length; i++)
        {
            if (i < frames.Length) { foreach (var e in frames[i].Split(' ', StringSplitOptions.RemoveEmptyEntries)) { _engine.Input.Feed.Post(Parse(e)); } }
            _engine.Frame(1 / 60f);
            seen.Add(Describe(_engine.Input));
        }
        Assert.Equal(want, seen);
    }

    [Fact]
    public void A_key_tap_inside_one_frame_is_a_key_down_for_that_frame_only()
    {
        var input = _engine.Input;
        input.Feed.Post(InputEvent.KeyDown(InputKey.Enter));
        input.Feed.Post(InputEvent.KeyUp(InputKey.Enter));
        _engine.Frame(1 / 60f);
        Assert.True(input.KeyPressed(InputKey.Enter));
        Assert.True(input.AnyKeyDown, "a tap still counts as a key that was down in the frame");
        _engine.Frame(1 / 60f);
        Assert.False(input.KeyPressed(InputKey.Enter));
        Assert.False(input.AnyKeyDown);

        input.Feed.Post(InputEvent.KeyDown(InputKey.Space));
        _engine.Frame(1 / 60f);
        _engine.Frame(1 / 60f);
        Assert.False(input.KeyPressed(InputKey.Space), "a held key is pressed once");
        Assert.True(input.AnyKeyDown);
    }

    [Fact]
    public void Wheel_turns_add_up_and_back_presses_reach_the_frame()
    {
        _engine.Input.Feed.Post(InputEvent.Move(new Vector2(400, 300)));
        _engine.Input.Feed.Post(new InputEvent(InputEventKind.Wheel, Notches: 1));
        _engine.Input.Feed.Post(new InputEvent(InputEventKind.Wheel, Notches: 2));
        _engine.Input.Feed.Post(new InputEvent(InputEventKind.Back));
        _engine.Frame(1 / 60f);
        Assert.True(_engine.Input.BackPressed);
        var pinch = _engine.Input.Touches;
        Assert.Equal(2, pinch.Count);
        Assert.Equal(InputState.WheelPinchPixels * 3 / 2, pinch[1].DeltaPosition.X, 3);
        _engine.Frame(1 / 60f);
        Assert.False(_engine.Input.BackPressed);
        Assert.Empty(_engine.Input.Touches);
    }

    private static InputEvent Parse(string e)
    {
        var rest = e[1..];
        return e[0] switch
        {
            'd' => InputEvent.Down(new Vector2(float.Parse(rest), 0)),
            'u' => InputEvent.Up(new Vector2(float.Parse(rest), 0)),
            'm' => InputEvent.Move(new Vector2(float.Parse(rest), 0)),
            'k' => InputEvent.KeyDown(Enum.Parse<InputKey>(rest)),
            'K' => InputEvent.KeyUp(Enum.Parse<InputKey>(rest)),
            _ => throw new ArgumentException(e),
        };
    }

    private static string Describe(InputState s)
    {
        var state = s.PointerPressed ? "p" : s.PointerReleased ? "r" : s.PointerHeld ? "h" : "-";
        return state + (s.KeyPressed(InputKey.P) ? "P" : "") + "@" + s.PointerPosition.X;
    }
}
