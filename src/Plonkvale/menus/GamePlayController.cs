using Plonkvale.Platform;

namespace Plonkvale;

/// <summary>
/// The pause set of a level: pause and resume, retry, back to the mode's grid or the beginner
/// grid, and the sound switch. Pausing stops game time; every way out of the pause panel starts
/// it again.
/// </summary>
public sealed class GamePlayController : GameComponent
{
    public int score;
    public GameObject? gamePausePanel;
    public GameObject? pauseBtn;
    public GameObject? replayBtn;

    /// <summary>The button shown while sound is on (pressing it turns sound off).</summary>
    public GameObject? sound;

    /// <summary>The button shown while sound is off.</summary>
    public GameObject? mute;

    protected override void OnCreated() => Time.TargetFrameRate = 60;

    protected override void OnStart() => SoundButtons.Show(Engine, sound, mute);

    public void pause()
    {
        Sounds.Click(Engine);
        Time.TimeScale = 0;
        pauseBtn?.SetActive(false);
        replayBtn?.SetActive(false);
        gamePausePanel?.SetActive(true);
    }

    public void resume()
    {
        Sounds.Click(Engine);
        Time.TimeScale = 1;
        gamePausePanel?.SetActive(false);
        pauseBtn?.SetActive(true);
        replayBtn?.SetActive(true);
    }

    public void Load() => Load(0);

    /// <summary>Retry: hands the level's scene to the ad code, which reloads it (after an interstitial, or at once).</summary>
    public void Load(int _)
    {
        Global.tutorialDisplaye = true;
        Sounds.Click(Engine);
        Time.TimeScale = 1;
        Global.retryCount++;
        GameScript.sceneName = LevelExits.CurrentLevelScene(Global);
        GameScript.isReplay = true;
    }

    public void GoBack()
    {
        Global.retryCount = 0;
        Sounds.Click(Engine);
        Time.TimeScale = 1;
        LevelExits.BackToGrid(Engine);
    }

    /// <summary>Always the beginner grid, whatever the mode being played.</summary>
    public void GoToMain()
    {
        Sounds.Click(Engine);
        Time.TimeScale = 1;
        Engine.LoadScene(Scenes.BeginnerGrid);
    }

    public void UpdateScore() => score++;

    /// <summary>Turns sound on; the click is heard only if sound was on already.</summary>
    public void Sound()
    {
        Sounds.Click(Engine);
        SoundButtons.Set(Engine, sound, mute, soundOn: true);
    }

    /// <summary>Turns sound off; the click still plays, since the switch is read before it changes.</summary>
    public void Mute()
    {
        Sounds.Click(Engine);
        SoundButtons.Set(Engine, sound, mute, soundOn: false);
    }
}
