namespace Brumvale.Art.Sound;

/// <summary>
/// Plays a line of steps into a buffer. A line is written as space-separated tokens, one a step: a note name
/// starts a note, "-" holds the one before, "." is a rest. Drum lines use "x" for a hit.
/// </summary>
internal sealed class Sequencer
{
    private readonly float[] _buffer;
    private readonly double _samplesPerStep;

    public Sequencer(float[] buffer, double samplesPerStep)
    {
        _buffer = buffer;
        _samplesPerStep = samplesPerStep;
    }

    public double StepSeconds => _samplesPerStep / SoundBank.SampleRate;

    /// <summary>Plays every note of the line from step <paramref name="firstStep"/>; <paramref name="voice"/> makes a note number and a length in seconds into a tone.</summary>
    public void Play(string line, int firstStep, Func<int, float, Tone> voice, Noise? noise = null)
    {
        var tokens = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".")
            {
                continue;
            }

            var steps = 1;
            while (i + steps < tokens.Length && tokens[i + steps] == "-")
            {
                steps++;
            }

            var note = tokens[i] == "x" ? 0 : Pitch.Number(tokens[i]);
            Hit(firstStep + i, voice(note, (float)(steps * StepSeconds)), noise);
        }
    }

    /// <summary>Adds one tone at a step; a tail that runs past the end wraps to the start, so loops stay whole.</summary>
    public void Hit(int step, Tone tone, Noise? noise = null) =>
        tone.AddTo(_buffer, (int)Math.Round(step * _samplesPerStep), noise, wrap: true);
}
