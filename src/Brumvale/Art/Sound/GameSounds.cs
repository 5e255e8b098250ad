namespace Brumvale.Art.Sound;

/// <summary>The sounds of the run itself: crashes, the grounds, drones, pickups and the shield.</summary>
internal static class GameSounds
{
    /// <summary>A bright crack that falls into a low, rolling roar, with a thump under it.</summary>
    public static float[] Explosion()
    {
        var buffer = Mixer.Silence(1.2f);
        new Tone(Wave.Noise, 22000f, 3000f, 0.25f, 0.6f, new Envelope(0.002f, 0.25f, 0f, 0.01f)).AddTo(buffer, 0, new Noise(7201));
        new Tone(Wave.Noise, 6000f, 300f, 1.1f, 0.8f, new Envelope(0.005f, 1.12f, 0f, 0.02f)).AddTo(buffer, 0, new Noise(7202));
        new Tone(Wave.Sine, 110f, 35f, 0.35f, 0.9f, Envelope.Pluck(0.4f)).AddTo(buffer, 0);
        return Effects.Finish(Mixer.LowPass(buffer, 5000f), 0.85f);
    }

    /// <summary>Two seconds of grinding low rumble for a step of the grounds: swells, holds, dies away.</summary>
    public static float[] GroundRumble()
    {
        var buffer = Mixer.Silence(2f);
        var shape = new Envelope(0.35f, 0.2f, 0.85f, 0.6f);
        new Tone(Wave.Noise, 1400f, 900f, 1.4f, 0.9f, shape).AddTo(buffer, 0, new Noise(7301));
        Mixer.LowPass(buffer, 320f);
        new Tone(Wave.Triangle, 46f, 41f, 1.4f, 0.5f, shape) { VibratoDepth = 0.05f, VibratoRate = 7f, VibratoDelay = 0f }.AddTo(buffer, 0);
        new Tone(Wave.Saw, 55f, 50f, 1.4f, 0.12f, shape).AddTo(buffer, 0);
        return Effects.Finish(Mixer.LowPass(buffer, 900f), 0.7f, fadeOut: 0.05f);
    }

    /// <summary>A drone has seen the craft: a quick low-high chirp.</summary>
    public static float[] DroneAlert()
    {
        var buffer = Mixer.Silence(0.2f);
        new Tone(Wave.Square, 1046f, 1046f, 0.07f, 0.6f, Envelope.Held(0.8f)).AddTo(buffer, 0);
        new Tone(Wave.Square, 1568f, 1568f, 0.08f, 0.6f, new Envelope(0.003f, 0.05f, 0.6f, 0.02f)).AddTo(buffer, Effects.At(0.09f));
        return Effects.Finish(buffer, 0.55f);
    }

    /// <summary>The shield pickup: a fast twinkle up an E major chord, with a faint echo.</summary>
    public static float[] Pickup()
    {
        var buffer = Mixer.Silence(0.42f);
        string[] notes = ["B5", "E6", "G#6", "B6", "E7"];
        foreach (var (delay, volume) in new[] { (0f, 0.6f), (0.12f, 0.2f) })
        {
            for (var i = 0; i < notes.Length; i++)
            {
                var frequency = Pitch.Frequency(notes[i]);
                new Tone(Wave.Pulse, frequency, frequency, 0.04f, volume, Envelope.Pluck(0.12f)) { Duty = 0.125f }.AddTo(buffer, Effects.At(delay + i * 0.045f));
            }
        }

        return Effects.Finish(buffer, 0.6f);
    }

    /// <summary>The ground mover: a low springy bounce up an octave and a fifth, the ceiling and floor pushed apart.</summary>
    public static float[] MoverPickup()
    {
        var buffer = Mixer.Silence(0.42f);
        new Tone(Wave.Triangle, 220f, 660f, 0.14f, 0.8f, new Envelope(0.004f, 0.1f, 0.6f, 0.04f)).AddTo(buffer, 0);
        new Tone(Wave.Square, 440f, 1320f, 0.14f, 0.25f, Envelope.Pluck(0.14f)).AddTo(buffer, 0);
        new Tone(Wave.Triangle, 660f, 990f, 0.16f, 0.6f, new Envelope(0.004f, 0.08f, 0.5f, 0.08f)) { VibratoDepth = 0.03f, VibratoRate = 18f, VibratoDelay = 0f }.AddTo(buffer, Effects.At(0.15f));
        return Effects.Finish(buffer, 0.6f);
    }

    /// <summary>One beat of the rewind's "3", "2", "1": a dry wooden tick with a short tone under it.</summary>
    public static float[] CountdownTick()
    {
        var buffer = Mixer.Silence(0.12f);
        new Tone(Wave.Noise, 9000f, 4000f, 0.01f, 0.5f, Envelope.Pluck(0.012f)).AddTo(buffer, 0, new Noise(7401));
        new Tone(Wave.Sine, 1760f, 1700f, 0.05f, 0.9f, Envelope.Pluck(0.06f)).AddTo(buffer, 0);
        new Tone(Wave.Square, 880f, 880f, 0.03f, 0.2f, Envelope.Pluck(0.04f)).AddTo(buffer, 0);
        return Effects.Finish(buffer, 0.6f);
    }

    /// <summary>"GET READY": one short square beep on A5, the lower light of a starting line.</summary>
    public static float[] ReadyBeep()
    {
        var buffer = Mixer.Silence(0.2f);
        new Tone(Wave.Square, 880f, 880f, 0.12f, 0.6f, new Envelope(0.003f, 0.05f, 0.7f, 0.04f)).AddTo(buffer, 0);
        new Tone(Wave.Triangle, 220f, 220f, 0.12f, 0.4f, Envelope.Pluck(0.14f)).AddTo(buffer, 0);
        return Effects.Finish(buffer, 0.55f);
    }

    /// <summary>"GO!": the same beep an octave up and held, sliding a touch higher, over a quick E major run.</summary>
    public static float[] GoBeep()
    {
        var buffer = Mixer.Silence(0.5f);
        new Tone(Wave.Square, 1760f, 1800f, 0.32f, 0.55f, new Envelope(0.003f, 0.08f, 0.7f, 0.08f)).AddTo(buffer, 0);
        string[] run = ["E5", "G#5", "B5", "E6"];
        for (var i = 0; i < run.Length; i++)
        {
            var frequency = Pitch.Frequency(run[i]);
            new Tone(Wave.Pulse, frequency, frequency, 0.05f, 0.35f, Envelope.Pluck(0.08f)) { Duty = 0.25f }.AddTo(buffer, Effects.At(i * 0.04f));
        }

        new Tone(Wave.Triangle, 440f, 440f, 0.3f, 0.5f, new Envelope(0.004f, 0.1f, 0.6f, 0.08f)).AddTo(buffer, 0);
        return Effects.Finish(buffer, 0.6f);
    }

    /// <summary>The game speed stepping up: a quick rising run of three notes, the last one held a moment.</summary>
    public static float[] SpeedUp()
    {
        var buffer = Mixer.Silence(0.45f);
        string[] notes = ["A5", "C#6", "E6"];
        for (var i = 0; i < notes.Length; i++)
        {
            var frequency = Pitch.Frequency(notes[i]);
            var length = i == notes.Length - 1 ? 0.2f : 0.05f;
            new Tone(Wave.Pulse, frequency, frequency * 1.02f, length, 0.6f, new Envelope(0.003f, 0.04f, 0.6f, 0.06f)) { Duty = 0.25f }.AddTo(buffer, Effects.At(i * 0.06f));
        }

        new Tone(Wave.Noise, 3000f, 9000f, 0.25f, 0.15f, new Envelope(0.05f, 0.15f, 0.3f, 0.05f)).AddTo(buffer, 0, new Noise(7402));
        return Effects.Finish(buffer, 0.6f);
    }

    /// <summary>The shield rising: a warbling sweep upwards with a bright glint on top.</summary>
    public static float[] ShieldUp() => Shimmer(350f, 1500f);

    /// <summary>The shield failing: the same warble sweeping down.</summary>
    public static float[] ShieldDown() => Shimmer(1400f, 320f);

    private static float[] Shimmer(float from, float to)
    {
        var buffer = Mixer.Silence(0.5f);
        var shape = new Envelope(0.02f, 0.1f, 0.8f, 0.08f);
        new Tone(Wave.Pulse, from, to, 0.4f, 0.5f, shape) { Duty = 0.25f, VibratoDepth = 0.04f, VibratoRate = 22f, VibratoDelay = 0f }.AddTo(buffer, 0);
        new Tone(Wave.Triangle, from * 2f, to * 2f, 0.4f, 0.35f, shape) { VibratoDepth = 0.03f, VibratoRate = 17f, VibratoDelay = 0f }.AddTo(buffer, 0);
        return Effects.Finish(buffer, 0.6f);
    }
}
