using System.Globalization;

namespace Brumvale.Art.Sound;

/// <summary>Note names to frequencies, equal temperament with A4 at 440 Hz.</summary>
internal static class Pitch
{
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The note number of a name such as "A4", "G#5" or "Bb3" (C4 is 60).</summary>
    public static int Number(string name)
    {
        var semitone = Semitones[char.ToUpperInvariant(name[0]) - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] == '#')
        {
            semitone++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            semitone--;
            rest = rest[1..];
        }

        var octave = int.Parse(rest, NumberStyles.Integer, CultureInfo.InvariantCulture);
        return (octave + 1) * 12 + semitone;
    }

    public static float Frequency(int number) => 440f * MathF.Pow(2f, (number - 69) / 12f);

    public static float Frequency(string name) => Frequency(Number(name));
}
