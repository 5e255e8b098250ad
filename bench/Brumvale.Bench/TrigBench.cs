using System.Globalization;
using Brumvale.Engine.Maths;

namespace Brumvale.Bench;

/// <summary>
/// <c>trig [--every N]</c>: every angle the world's bodies can turn to (the craft tilts from -15 to 15 degrees,
/// a drone to 20), as the radians the engine hands the physics, or every Nth of them. Counts where our steady
/// sine and cosine differ from this machine's C runtime, in float and in double rounded to float, and where the
/// physics library's own rotation (the double cosine and sine, rounded to a float) lies within two double steps
/// of a float rounding tie: the only angles at which a C runtime that errs by up to two steps could turn a body
/// differently. The two hashes of every result compare machines: equal hashes, equal bits.
/// </summary>
internal static class TrigBench
{
    private const float LowDegrees = -15f;
    private const float HighDegrees = 20f;
    private const double TieSteps = 2;

    public static int Run(BenchArgs args)
    {
        var every = Math.Max(1, args.Int("every", 1));
        var low = LowDegrees * (MathF.PI / 180f);
        var high = HighDegrees * (MathF.PI / 180f);
        long angles = 0;
        long fromFloat = 0;
        long fromDouble = 0;
        long nearTies = 0;
        var steadyHash = 14695981039346656037UL;
        var physicsHash = 14695981039346656037UL;
        for (var x = low; x <= high; x = Next(x, every))
        {
            angles++;
            var (sin, cos) = SteadyMath.SinCos(x);
            var (dsin, dcos) = (Math.Sin(x), Math.Cos(x));
            fromFloat += sin != MathF.Sin(x) || cos != MathF.Cos(x) ? 1 : 0;
            fromDouble += sin != (float)dsin || cos != (float)dcos ? 1 : 0;
            nearTies += NearTie(dcos) || NearTie(dsin) ? 1 : 0;
            steadyHash = Mix(Mix(steadyHash, BitConverter.SingleToUInt32Bits(sin)), BitConverter.SingleToUInt32Bits(cos));
            physicsHash = Mix(Mix(physicsHash, BitConverter.SingleToUInt32Bits((float)dsin)), BitConverter.SingleToUInt32Bits((float)dcos));
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"trig degrees={LowDegrees}..{HighDegrees} every={every} angles={angles} steady_differs_from_runtime_float={fromFloat} steady_differs_from_runtime_double={fromDouble} physics_near_ties={nearTies} steady_hash={steadyHash:x16} physics_hash={physicsHash:x16}"));
        return 0;
    }

    private static float Next(float x, int every)
    {
        for (var i = 0; i < every; i++)
        {
            x = MathF.BitIncrement(x);
        }

        return x;
    }

    private static ulong Mix(ulong hash, ulong value) => (hash ^ value) * 1099511628211UL;

    /// <summary>Whether a double lies within <see cref="TieSteps"/> of its own steps from halfway between two floats.</summary>
    private static bool NearTie(double value)
    {
        var f = (float)value;
        var other = value > f ? MathF.BitIncrement(f) : MathF.BitDecrement(f);
        var tie = ((double)f + other) / 2;
        var step = Math.BitIncrement(Math.Abs(value)) - Math.Abs(value);
        return Math.Abs(value - tie) <= TieSteps * step;
    }
}
