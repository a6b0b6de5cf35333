/*
 * Lists the clips with a deferred recipe for each: building the list renders no audio, and
 * synthesis and levelling run when a clip's Make is called. Music and Effect wrap a theme or
 * generator so that its raw samples pass through Master at the same rate the entry records.
 */
using Plonkvale.SoundGen.Levels;
using Plonkvale.SoundGen.Music;

namespace Plonkvale.SoundGen.Clips;

/// <summary>Every clip of the game: its file name, its sample rate and how it is made and levelled.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Make keeps no result, so each call synthesizes the clip anew.
    /// </summary>
    public sealed record Clip(string FileName, int Rate, Func<double[]> Make);

    public static IReadOnlyList<Clip> All { get; } =
    [
        Music("BGMusic.wav", new MainTheme()),
        Music("Nmusic.wav", new ForestTheme()),
        Music("Dmusic.wav", new DesertTheme()),
        Music("Smusic.wav", new SnowTheme()),
        Effect("LevClear.wav", Jingles.LevClear),
        Effect("LevFail.wav", Jingles.LevFail),
        Effect("ClickSound.wav", UiSounds.ClickSound),
        Effect("SlingPull.wav", AirSounds.SlingPull),
        Effect("GroundTap.wav", ImpactSounds.GroundTap),
        Effect("WoodTap.wav", ImpactSounds.WoodTap),
        Effect("bottleBottle.wav", GlassSounds.BottleBottle),
        Effect("ballBottle.wav", GlassSounds.BallBottle),
        Effect("balloonPop.wav", AirSounds.BalloonPop),
        Effect("star.wav", UiSounds.Star),
        Effect("rubyHit.wav", UiSounds.RubyHit),
        Effect("brick.wav", ImpactSounds.Brick),
        Effect("broke.wav", GlassSounds.Broke),
        Effect("throw.wav", AirSounds.Throw),
    ];

    private static Clip Music(string fileName, Theme theme) =>
        new(fileName, LevelRules.MusicRate, () => Master.Music(theme.Render(), LevelRules.MusicRate));

    /// <summary>
    /// The generators in AirSounds and GlassSounds synthesize at Fx.Rate, so EffectRate has to
    /// match it; otherwise pitch and length would shift on playback.
    /// </summary>
    private static Clip Effect(string fileName, Func<double[]> make) =>
        new(fileName, LevelRules.EffectRate, () => Master.Effect(make(), LevelRules.EffectRate));
}
