namespace Brumvale.Art.Sound;

/// <summary>
/// Every sound of the game, synthesised at start-up as mono samples at 44.1 kHz in −1..1. Effects start and
/// end at zero; the music and the engine hum loop without a click. The music sits at about half the
/// level of the effects.
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    /// <summary>The 16-bar theme, about 35 seconds, looping.</summary>
    public static float[] Music() => Sound.Music.Render();

    /// <summary>1.5 seconds of engine hum, looping; the game bends its pitch from 0.2 idling to 1 climbing.</summary>
    public static float[] EngineHum() => Sound.EngineHum.Render();

    public static float[] Explosion() => GameSounds.Explosion();

    /// <summary>Two seconds, the length of one step of the grounds.</summary>
    public static float[] GroundRumble() => GameSounds.GroundRumble();

    public static float[] DroneAlert() => GameSounds.DroneAlert();

    public static float[] Button() => Effects.Button();

    public static float[] Back() => Effects.Back();

    public static float[] Fanfare() => Effects.Fanfare();

    public static float[] GameOver() => Effects.GameOver();

    public static float[] Error() => Effects.Error();

    public static float[] Pickup() => GameSounds.Pickup();

    public static float[] MoverPickup() => GameSounds.MoverPickup();

    public static float[] CountdownTick() => GameSounds.CountdownTick();

    public static float[] SpeedUp() => GameSounds.SpeedUp();

    public static float[] ReadyBeep() => GameSounds.ReadyBeep();

    public static float[] GoBeep() => GameSounds.GoBeep();

    public static float[] ShieldUp() => GameSounds.ShieldUp();

    public static float[] ShieldDown() => GameSounds.ShieldDown();

    public static float[] Typing() => Effects.Typing();
}
