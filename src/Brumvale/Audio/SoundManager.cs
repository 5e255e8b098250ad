using Brumvale.Engine.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;
using Brumvale.Platform;

namespace Brumvale.Audio;

/// <summary>The interface sounds and the run's cues, gated by the game controller's copy of the sound switch.</summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    public AudioSource? buttonClick2;
    public AudioSource? back;
    public AudioSource? fanfare;
    public AudioSource? gameOver;
    public AudioSource? error;
    public AudioSource? tick;
    public AudioSource? speedUp;
    public AudioSource? ready;
    public AudioSource? go;

    public void ButtonClick(bool forcePlay) => PlayGated(buttonClick2, forcePlay);

    public void BackClick(bool forcePlay) => PlayGated(back, forcePlay);

    /// <summary>A switch's click: the forward click when it goes on, the back click when it goes off.</summary>
    public void SwitchClick(bool isOn)
    {
        if (isOn)
        {
            ButtonClick(false);
        }
        else
        {
            BackClick(false);
        }
    }

    public void Fanfare() => PlayGated(fanfare, false);

    public void GameOver() => PlayGated(gameOver, false);

    public void Error() => PlayGated(error, false);

    /// <summary>One beat of the rewind's countdown.</summary>
    public void Tick() => PlayGated(tick, false);

    /// <summary>A second before the craft takes the controls.</summary>
    public void Ready() => PlayGated(ready, false);

    /// <summary>The craft takes the controls.</summary>
    public void Go() => PlayGated(go, false);

    /// <summary>The game has just sped up a step.</summary>
    public void SpeedUp() => PlayGated(speedUp, false);

    protected override void OnCreate()
    {
        Singleton.Claim(ref instance, this);
    }

    private static void PlayGated(AudioSource? source, bool forcePlay)
    {
        var isOn = GameController.instance?.isSfxOn ?? false;
        if ((isOn || forcePlay) && source is not null)
        {
            source.Play();
        }
    }
}
