/*
 * Builds each interface sound from scratch on every call. A method allocates a silent buffer, adds
 * tones into it at offsets from At, and hands it to Finish, which sets the level and fades the
 * edges. Tones sum where they overlap, and since Finish rescales the result, their volumes matter
 * only relative to each other. Each buffer must outlast its last tone's start, length and release
 * together, because samples past the end are dropped.
 */
namespace Brumvale.Art.Sound;

/// <summary>The interface sounds: short, bright and distinct from each other.</summary>
internal static class Effects
{
    public static float[] Button()
    {
        var buffer = Mixer.Silence(0.1f);
        // The release follows the length, so this tone ends at 0.045 + 0.01 = 0.055 s, overlapping
        // the second one.
        new Tone(Wave.Pulse, 1320f, 1570f, 0.045f, 0.8f, Envelope.Pluck(0.06f)) { Duty = 0.25f }.AddTo(buffer, 0);
        new Tone(Wave.Pulse, 1975f, 1975f, 0.03f, 0.4f, Envelope.Pluck(0.04f)) { Duty = 0.125f }.AddTo(buffer, At(0.035f));
        return Finish(buffer, 0.55f);
    }

    public static float[] Back()
    {
        var buffer = Mixer.Silence(0.13f);
        new Tone(Wave.Pulse, 880f, 440f, 0.09f, 0.8f, Envelope.Pluck(0.11f)) { Duty = 0.5f }.AddTo(buffer, 0);
        return Finish(buffer, 0.55f);
    }

    /// <summary>C major climbing to a held chord with a shimmer on top, over a walking bass.</summary>
    public static float[] Fanfare()
    {
        var buffer = Mixer.Silence(1.05f);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (var i = 0; i < run.Length; i++)
        {
            Note(buffer, run[i], i * 0.09f, 0.08f, 0.55f);
        }

        // The chord enters at 0.36 s, one 0.09 s step after the run's fourth note at 0.27 s. Its
        // release ends at 0.97 s, inside the 1.05 s buffer.
        Note(buffer, "C6", 0.36f, 0.55f, 0.5f, vibrato: true);
        Note(buffer, "E6", 0.36f, 0.55f, 0.3f, vibrato: true);
        Note(buffer, "G5", 0.36f, 0.55f, 0.3f, vibrato: true);
        Bass(buffer, "C3", 0f, 0.17f);
        Bass(buffer, "G3", 0.18f, 0.17f);
        Bass(buffer, "C4", 0.36f, 0.55f);
        return Finish(buffer, 0.75f);
    }

    /// <summary>An A minor line falling to a long, wavering low note.</summary>
    public static float[] GameOver()
    {
        var buffer = Mixer.Silence(1.55f);
        string[] fall = ["E5", "D5", "C5", "B4"];
        for (var i = 0; i < fall.Length; i++)
        {
            Note(buffer, fall[i], i * 0.2f, 0.17f, 0.5f);
        }

        Note(buffer, "A4", 0.8f, 0.6f, 0.5f, vibrato: true);
        Bass(buffer, "A2", 0f, 0.37f);
        Bass(buffer, "F2", 0.4f, 0.37f);
        Bass(buffer, "A2", 0.8f, 0.6f);
        return Finish(buffer, 0.7f);
    }

    /// <summary>Two low, rasping buzzes: no.</summary>
    public static float[] Error()
    {
        var buffer = Mixer.Silence(0.34f);
        foreach (var start in new[] { 0f, 0.18f })
        {
            // The two voices stay about 6 Hz apart as they glide down, and that mismatch makes the
            // rasp.
            new Tone(Wave.Square, 110f, 104f, 0.12f, 0.5f, Envelope.Held(0.9f)).AddTo(buffer, At(start));
            new Tone(Wave.Pulse, 116f, 110f, 0.12f, 0.35f, Envelope.Held(0.9f)) { Duty = 0.25f }.AddTo(buffer, At(start));
        }

        // Filtering changes the level, so it has to come before Finish sets the peak.
        return Finish(Mixer.LowPass(buffer, 3000f), 0.6f);
    }

    /// <summary>A soft tick for each typed letter.</summary>
    public static float[] Typing()
    {
        var buffer = Mixer.Silence(0.03f);
        // A noise wave throws without a Noise; a new one with a fixed seed restarts the sequence
        // on each call.
        new Tone(Wave.Noise, 16000f, 9000f, 0.012f, 0.5f, Envelope.Pluck(0.014f)).AddTo(buffer, 0, new Noise(7101));
        new Tone(Wave.Triangle, 1800f, 1500f, 0.01f, 0.5f, Envelope.Pluck(0.012f)).AddTo(buffer, 0);
        return Finish(Mixer.LowPass(buffer, 6000f), 0.3f);
    }

    /// <summary>
    /// Rounds rather than truncates, so a float product just under a whole sample doesn't land one
    /// early; 0.18 s gives 7938.
    /// </summary>
    internal static int At(float seconds) => (int)MathF.Round(seconds * SoundBank.SampleRate);

    /// <summary>
    /// Works in place and returns the same array. The fades come last, so the end samples are zero
    /// whatever the gain.
    /// </summary>
    internal static float[] Finish(float[] buffer, float peak, float fadeOut = 0.006f) =>
        Mixer.Seal(Mixer.Normalize(buffer, peak), fadeOut: fadeOut);

    private static void Note(float[] buffer, string name, float start, float length, float volume, bool vibrato = false)
    {
        var frequency = Pitch.Frequency(name);
        // The 0.06 s release outlasts the gap between run notes, so neighbours overlap slightly.
        new Tone(Wave.Pulse, frequency, frequency, length, volume, new Envelope(0.004f, 0.08f, 0.7f, 0.06f))
        {
            Duty = 0.25f,
            VibratoDepth = vibrato ? 0.008f : 0f,
            VibratoDelay = 0.1f,
        }.AddTo(buffer, At(start));
    }

    private static void Bass(float[] buffer, string name, float start, float length)
    {
        var frequency = Pitch.Frequency(name);
        new Tone(Wave.Triangle, frequency, frequency, length, 0.6f, new Envelope(0.004f, 0.1f, 0.8f, 0.05f)).AddTo(buffer, At(start));
    }
}
