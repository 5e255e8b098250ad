namespace Brumvale.Art.Sound;

/// <summary>
/// Renders the city theme: pulse lead with an echo, a triangle bass bouncing in octaves, a thin arpeggio
/// in the second half and noise drums. Tails that run past the end wrap to the start, and the close of
/// the last bar is quiet, so the loop joins without a click.
/// </summary>
internal static class Music
{
    private const float Peak = 0.5f;

    public static float[] Render()
    {
        var samplesPerStep = SoundBank.SampleRate * 60.0 / Song.Tempo / 4.0;
        var buffer = new float[(int)Math.Round(samplesPerStep * Song.StepsPerBar * Song.Bars)];
        var sequencer = new Sequencer(buffer, samplesPerStep);
        var noise = new Noise(7001);
        for (var bar = 0; bar < Song.Bars; bar++)
        {
            var first = bar * Song.StepsPerBar;
            var last = bar == Song.Bars - 1;
            Lead(sequencer, Song.Melody[bar], first, last);
            Bass(sequencer, Song.Chords[bar][0], first, last);
            if (bar >= 8)
            {
                Arpeggio(sequencer, Song.Chords[bar], first, last);
            }

            Kit(sequencer, noise, bar, first);
        }

        return Mixer.Normalize(buffer, Peak);
    }

    private static void Lead(Sequencer sequencer, string line, int first, bool last)
    {
        var eighths = Doubled(line);
        var gap = (float)sequencer.StepSeconds * 0.25f;
        sequencer.Play(eighths, first, (note, length) => new Tone(Wave.Pulse, Pitch.Frequency(note), Pitch.Frequency(note), length - gap, 0.3f, new Envelope(0.005f, 0.12f, 0.65f, 0.04f))
        {
            Duty = 0.25f,
            VibratoDepth = 0.006f,
        });

        // The echo: the same line three sixteenths later, thinner and quieter. It is left out after the
        // final note so the loop point stays silent.
        if (!last)
        {
            sequencer.Play(eighths, first + 3, (note, length) => new Tone(Wave.Pulse, Pitch.Frequency(note), Pitch.Frequency(note), length - gap, 0.1f, new Envelope(0.005f, 0.1f, 0.5f, 0.04f))
            {
                Duty = 0.125f,
            });
        }
    }

    private static void Bass(Sequencer sequencer, string root, int first, bool last)
    {
        var low = Pitch.Number(root);
        var length = (float)sequencer.StepSeconds * 1.6f;
        var notes = last ? 6 : 8;
        for (var eighth = 0; eighth < notes; eighth++)
        {
            var note = low + (eighth % 2 == 0 ? 0 : 12);
            sequencer.Hit(first + eighth * 2, new Tone(Wave.Triangle, Pitch.Frequency(note), Pitch.Frequency(note), length, 0.38f, new Envelope(0.004f, 0.1f, 0.7f, 0.03f)));
        }
    }

    private static void Arpeggio(Sequencer sequencer, string[] chord, int first, bool last)
    {
        var steps = last ? 12 : Song.StepsPerBar;
        for (var step = 0; step < steps; step++)
        {
            var note = Pitch.Number(chord[1 + step % 3]) + 12 * (step / 3 % 2);
            var frequency = Pitch.Frequency(note);
            sequencer.Hit(first + step, new Tone(Wave.Pulse, frequency, frequency, (float)sequencer.StepSeconds * 0.7f, 0.09f, Envelope.Pluck(0.1f)) { Duty = 0.125f });
        }
    }

    private static void Kit(Sequencer sequencer, Noise noise, int bar, int first)
    {
        var last = bar == Song.Bars - 1;
        var fill = bar == 7 || bar == 11;
        var kick = last ? Song.LastKick : fill ? Song.FillKick : Song.Kick;
        var snare = last ? Song.LastSnare : fill ? Song.FillSnare : Song.Snare;
        sequencer.Play(kick, first, (_, _) => Drums.Kick());
        sequencer.Play(snare, first, (_, _) => Drums.SnareNoise(), noise);
        sequencer.Play(snare, first, (_, _) => Drums.SnareBody());
        var step = 0;
        sequencer.Play(Song.Hat, first, (_, _) => Drums.Hat(accent: step++ % 4 == 0), noise);
    }

    // Melody lines are written in eighths; the sequencer counts sixteenths.
    private static string Doubled(string eighths)
    {
        var tokens = eighths.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var steps = new string[tokens.Length * 2];
        for (var i = 0; i < tokens.Length; i++)
        {
            steps[i * 2] = tokens[i];
            steps[i * 2 + 1] = tokens[i] == "." ? "." : "-";
        }

        return string.Join(' ', steps);
    }
}
