namespace Brumvale.Art.Sound;

/// <summary>
/// The city theme: A minor at 110 beats a minute, sixteen bars. The second half climbs an octave over a
/// busier arpeggio. Melody lines are in eighths, drums in sixteenths; the last bar goes quiet on its final
/// sixteenth so the loop joins on silence.
/// </summary>
internal static class Song
{
    public const float Tempo = 110f;
    public const int Bars = 16;
    public const int StepsPerBar = 16;

    /// <summary>Root of each bar's chord and the chord's notes, as names.</summary>
    public static readonly string[][] Chords =
    [
        ["A2", "A4", "C5", "E5"], ["F2", "F4", "A4", "C5"], ["C3", "C5", "E5", "G5"], ["G2", "G4", "B4", "D5"],
        ["A2", "A4", "C5", "E5"], ["F2", "F4", "A4", "C5"], ["C3", "C5", "E5", "G5"], ["E2", "E4", "G#4", "B4"],
        ["D3", "D5", "F5", "A5"], ["A2", "A4", "C5", "E5"], ["F2", "F4", "A4", "C5"], ["G2", "G4", "B4", "D5"],
        ["A2", "A4", "C5", "E5"], ["F2", "F4", "A4", "C5"], ["E2", "E4", "G#4", "B4"], ["E2", "E4", "G#4", "B4"],
    ];

    public static readonly string[] Melody =
    [
        "E5 . E5 D5 E5 - A4 -",
        "C5 - D5 - E5 - F5 E5",
        "G5 - E5 - C5 - D5 E5",
        "D5 - - - B4 - G4 -",
        "E5 . E5 D5 E5 - A5 -",
        "G5 - F5 - E5 - D5 C5",
        "E5 - G5 - C6 - B5 G5",
        "B5 - - - G#5 - E5 -",
        "F5 - A5 - D6 - C6 A5",
        "C6 - B5 - A5 - E5 -",
        "F5 - A5 - C6 - A5 F5",
        "G5 - B5 - D6 - B5 G5",
        "A5 - E5 - A5 - C6 B5",
        "A5 - F5 - C5 - F5 A5",
        "G#5 - B5 - E6 - D6 B5",
        "G#5 - - - E5 - . .",
    ];

    public const string Kick = "x . . . . . x . x . . . . . . .";
    public const string Snare = ". . . . x . . . . . . . x . . .";
    public const string Hat = "x . x . x . x . x . x . x . x .";

    public const string FillKick = "x . . . . . x . x . . . . . . .";
    public const string FillSnare = ". . . . x . . . x . x . x x x x";

    // The last bar's fill stops early: nothing rings across the loop point.
    public const string LastKick = "x . . . . . x . . . . . . . . .";
    public const string LastSnare = ". . . . x . . . x . x . x x x .";
}
