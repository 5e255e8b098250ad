namespace Brumvale.Art.Sound;

/// <summary>
/// The craft's engine: a soft saw-like hum built from whole numbers of cycles over the loop, a slightly
/// detuned twin that beats slowly and a flutter, every part repeating exactly, so it loops seamlessly at
/// any playback pitch the game picks.
/// </summary>
internal static class EngineHum
{
    private const int Length = SoundBank.SampleRate * 3 / 2;
    private const int Cycles = 270; // 180 Hz over 1.5 s
    private const int Harmonics = 9;
    private const int FlutterCycles = 6;

    public static float[] Render()
    {
        var buffer = new float[Length];
        for (var i = 0; i < Length; i++)
        {
            var t = i / (double)Length;
            var sample = Voice(t, Cycles) + 0.5 * Voice(t, Cycles + 1) + 0.45 * Math.Sin(Math.Tau * Cycles / 2 * t);
            var flutter = 1.0 + 0.12 * Math.Sin(Math.Tau * FlutterCycles * t);
            buffer[i] = (float)(sample * flutter);
        }

        return Mixer.Normalize(buffer, 0.6f);
    }

    // A band-limited saw whose upper harmonics are softened.
    private static double Voice(double t, int cycles)
    {
        var sum = 0.0;
        for (var h = 1; h <= Harmonics; h++)
        {
            sum += Math.Sin(Math.Tau * cycles * h * t) / (h * (1.0 + 0.15 * h));
        }

        return sum;
    }
}
