/*
 * Checks the timed fades and the water warning in the test level that NavLevel builds. The tests
 * let game time pass and read the alpha of an image, a sprite or a text mesh. NavLevel's
 * constructor already runs one frame, so the fades have begun when a test takes its first reading.
 */
using Plonkvale.Platform;

namespace Plonkvale.Tests.Navigation;

public class FadeTests
{
    [Fact]
    public void Fade_in_raises_the_alpha_by_a_twentieth_every_twentieth_of_a_second_up_to_one()
    {
        using var nav = new NavLevel();
        var image = nav.Host.Get<UIImage>("FadeCanvas/Image");
        Assert.Equal(0.05f, image.Color.A, 3);
        var seen = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            nav.Host.Step();
            // Several frames share one alpha, so a value is noted when it changes, giving 0.05,
            // 0.10 and so on to 1.00.
            if (seen.Count == 0 || seen[^1] != image.Color.A) { seen.Add(image.Color.A); }
        }
        Assert.Equal(Enumerable.Range(1, 20).Select(k => k * 0.05f), seen, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    [Theory]
    [InlineData("Faded", 12)]
    [InlineData("Flash", 0.5f)]
    public void A_sprite_fade_follows_the_time_left_and_keeps_its_last_alpha(string path, float length)
    {
        using var nav = new NavLevel();
        var sprite = nav.Host.Get<SpriteRenderer>(path);
        nav.Host.StepSeconds(length / 2);
        Assert.Equal(0.5f, sprite.Color.A, 1);
        Assert.Equal(1, sprite.Color.R);
        nav.Host.StepSeconds(length / 2 + 1);
        var last = sprite.Color.A;
        // The fade may stop a little above zero, depending on where its last frame falls, so a
        // small range is accepted and the value must then stay put.
        Assert.InRange(last, 0, 0.05f);
        nav.Host.StepSeconds(1);
        Assert.Equal(last, sprite.Color.A);
    }

    [Fact]
    public void The_water_warning_is_written_in_front_and_its_fade_stops_while_the_game_is_paused()
    {
        using var nav = new NavLevel(level: 27);
        var mesh = nav.Host.Get<TextMesh>("Warning");
        Assert.NotEqual("~", mesh.Text);
        Assert.Equal(("Foreground", 50), (mesh.SortingLayer, mesh.SortingOrder));
        Assert.True(mesh.Color.A > 0.99f);
        nav.Host.StepSeconds(5);
        nav.Click("nav_pause/PauseButton");
        var paused = mesh.Color.A;
        nav.Host.StepSeconds(3);
        Assert.Equal(paused, mesh.Color.A);
        nav.Click("nav_pause/PausePanel/Panel/Resume");
        // 5 + 5.1 seconds of running time pass the ten-second mark; the three paused seconds do
        // not count.
        nav.Host.StepSeconds(5.1f);
        Assert.True(mesh.Color.A < 0.01f);
    }

    [Fact]
    public void Other_levels_keep_the_text_the_warning_was_laid_out_with()
    {
        using var nav = new NavLevel(level: 26);
        // "~" is the text in the test scene, so finding it unchanged means nothing was written at
        // level 26.
        Assert.Equal("~", nav.Host.Get<TextMesh>("Warning").Text);
    }
}
