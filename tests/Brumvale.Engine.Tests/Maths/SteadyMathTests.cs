/*
 * Checks that SteadyMath gives the same floats on every machine and that they are accurate. One
 * test pins exact bit patterns, one compares a long sweep of angles with the double-precision
 * functions, and one covers exact results and special inputs.
 */
using System.Numerics;
using Brumvale.Engine.Maths;

namespace Brumvale.Engine.Tests.Maths;

public sealed class SteadyMathTests
{
    /// <summary>
    /// The very bits, whatever the machine: two tilts a body takes (15 and 20 degrees), a turn
    /// in each quarter and one far past a full turn. A machine that rounds one of these otherwise would
    /// replay the world differently.
    /// </summary>
    [Theory]
    [InlineData(0.1570797f, 0x3E20305Fu, 0x3F7CD924u)]
    [InlineData(0.2617994f, 0x3E8483EEu, 0x3F7746EAu)]
    [InlineData(-0.2617994f, 0xBE8483EEu, 0x3F7746EAu)]
    [InlineData(0.34906584f, 0x3EAF1D43u, 0x3F708FB2u)]
    [InlineData(1f, 0x3F576AA4u, 0x3F0A5140u)]
    [InlineData(2.5f, 0x3F193578u, 0xBF4D17BFu)]
    [InlineData(-3.1f, 0xBD2A5096u, 0xBF7FC752u)]
    [InlineData(100f, 0xBF01A12Eu, 0x3F5CC0EEu)]
    public void Sine_and_cosine_come_out_to_the_same_bits_everywhere(float radians, uint sinBits, uint cosBits)
    {
        var (sin, cos) = SteadyMath.SinCos(radians);

        // Comparing bits allows no tolerance, and a failure prints the patterns themselves.
        Assert.Equal((sinBits, cosBits), (BitConverter.SingleToUInt32Bits(sin), BitConverter.SingleToUInt32Bits(cos)));
    }

    [Fact]
    public void Sine_and_cosine_stay_within_one_step_of_the_true_value_over_many_turns()
    {
        for (var i = -20_000; i <= 20_000; i++)
        {
            // The sweep reaches 31.4 radians either way, almost five full turns.
            var x = i * 0.00157f;
            var (sin, cos) = SteadyMath.SinCos(x);
            // The allowance is the gap between the result's magnitude and the next larger float,
            // so it shrinks as the result nears zero.
            Assert.True(Math.Abs(sin - Math.Sin(x)) <= MathF.BitIncrement(MathF.Abs(sin)) - MathF.Abs(sin), $"sin {x}");
            Assert.True(Math.Abs(cos - Math.Cos(x)) <= MathF.BitIncrement(MathF.Abs(cos)) - MathF.Abs(cos), $"cos {x}");
        }
    }

    [Fact]
    public void Quarter_turns_and_whole_powers_are_exact_and_nonsense_stays_nonsense()
    {
        // MathF.PI / 2 is only the nearest float to a quarter turn, yet the matrix must hold exact
        // zeros and ones.
        Assert.Equal(new Matrix3x2(0, 1, -1, 0, 0, 0), SteadyMath.Rotation(MathF.PI / 2));
        Assert.Equal(new Matrix3x2(-1, 0, 0, -1, 0, 0), SteadyMath.Rotation(-MathF.PI));
        Assert.Equal(Matrix3x2.Identity, SteadyMath.Rotation(4 * MathF.PI));
        Assert.Equal((0f, 1f), SteadyMath.SinCos(0));
        // -0 and 0 compare as equal, so the sign needs its own check.
        Assert.True(float.IsNegative(SteadyMath.Sin(-0f)));
        Assert.Equal(1e-9f, SteadyMath.Sin(1e-9f));
        Assert.Equal(1f / 1024, SteadyMath.Exp2(-10));
        Assert.Equal(8f, SteadyMath.Exp2(3));
        Assert.Equal(0x3F3504F3u, BitConverter.SingleToUInt32Bits(SteadyMath.Exp2(-0.5f)));
        // 2 to the power of -500 lies far below the smallest float, about 2 to the power of -149,
        // so it becomes 0.
        Assert.Equal(0f, SteadyMath.Exp2(-500));
        Assert.True(float.IsNaN(SteadyMath.Sin(float.PositiveInfinity)));
        Assert.True(float.IsNaN(SteadyMath.Exp2(float.NaN)));
    }
}
