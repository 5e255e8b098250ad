using System.Numerics;

namespace Brumvale.Engine.Maths;

/// <summary>
/// Sine, cosine and powers of two that give the same last bit on every machine: only additions,
/// multiplications and divisions in a fixed order, never the C runtime's maths, whose last bit differs
/// between systems and processors. A replay recorded on one machine must play the same world on another.
/// Each is worked out in double precision and rounded once, so a float result is almost always the
/// correctly rounded one.
/// </summary>
public static class SteadyMath
{
    // π/2 in three parts: the first two have few enough bits that k times either is exact.
    private const double HalfPi1 = 1.57079632673412561417e+00;
    private const double HalfPi2 = 6.07710050630396597660e-11;
    private const double HalfPi3 = 2.02226624879595063154e-21;
    private const double TwoOverPi = 6.36619772367581382433e-01;

    private const double S1 = -1.66666666666666324348e-01;
    private const double S2 = 8.33333333332248946124e-03;
    private const double S3 = -1.98412698298579493134e-04;
    private const double S4 = 2.75573137070700676789e-06;
    private const double S5 = -2.50507602534068634195e-08;
    private const double S6 = 1.58969099521155010221e-10;

    private const double C1 = 4.16666666666666019037e-02;
    private const double C2 = -1.38888888888741095749e-03;
    private const double C3 = 2.48015872894767294178e-05;
    private const double C4 = -2.75573143513906633035e-07;
    private const double C5 = 2.08757232129817482790e-09;
    private const double C6 = -1.13596475577881948265e-11;

    private const double Ln2 = 6.93147180559945286227e-01;
    private const double TinyAngle = 7.450580596923828125e-09;

    /// <summary>How close to a quarter turn an angle must be to count as one exactly (a thousandth of a degree).</summary>
    private const float QuarterTurnEpsilon = 0.001f * MathF.PI / 180f;

    /// <summary>The sine and cosine of an angle in radians.</summary>
    public static (float Sin, float Cos) SinCos(float radians)
    {
        SinCos((double)radians, out var sin, out var cos);
        return ((float)sin, (float)cos);
    }

    public static float Sin(float radians) => SinCos(radians).Sin;

    public static float Cos(float radians) => SinCos(radians).Cos;

    /// <summary>
    /// A turn by <paramref name="radians"/> as a matrix, with quarter turns exact, as
    /// <see cref="Matrix3x2.CreateRotation(float)"/> makes it.
    /// </summary>
    public static Matrix3x2 Rotation(float radians)
    {
        radians = MathF.IEEERemainder(radians, MathF.Tau);
        float c;
        float s;
        if (radians > -QuarterTurnEpsilon && radians < QuarterTurnEpsilon)
        {
            (c, s) = (1, 0);
        }
        else if (radians > (MathF.PI / 2) - QuarterTurnEpsilon && radians < (MathF.PI / 2) + QuarterTurnEpsilon)
        {
            (c, s) = (0, 1);
        }
        else if (radians < -MathF.PI + QuarterTurnEpsilon || radians > MathF.PI - QuarterTurnEpsilon)
        {
            (c, s) = (-1, 0);
        }
        else if (radians > (-MathF.PI / 2) - QuarterTurnEpsilon && radians < (-MathF.PI / 2) + QuarterTurnEpsilon)
        {
            (c, s) = (0, -1);
        }
        else
        {
            (s, c) = SinCos(radians);
        }

        return new Matrix3x2(c, s, -s, c, 0, 0);
    }

    /// <summary>Two to the power <paramref name="exponent"/>.</summary>
    public static float Exp2(float exponent)
    {
        if (float.IsNaN(exponent))
        {
            return float.NaN;
        }

        // Beyond these a float holds only zero or infinity.
        var e = Math.Clamp((double)exponent, -160, 160);
        var whole = Math.Floor(e);
        var z = (e - whole) * Ln2;

        // e^z for z in [0, ln 2): the series is done to the last bit by its 18th term.
        var term = 1.0;
        var sum = 1.0;
        for (var n = 1; n <= 18; n++)
        {
            term = term * z / n;
            sum += term;
        }

        return (float)Math.ScaleB(sum, (int)whole);
    }

    private static void SinCos(double x, out double sin, out double cos)
    {
        if (!double.IsFinite(x))
        {
            (sin, cos) = (double.NaN, double.NaN);
            return;
        }

        // The nearest quarter turn, then what is left of the angle, in [-π/4, π/4].
        var k = Math.Round(x * TwoOverPi, MidpointRounding.ToEven);
        var r = k == 0 ? x : x - (k * HalfPi1) - (k * HalfPi2) - (k * HalfPi3);
        // Below 2^-27 the sine is the angle itself and the cosine 1, to the last bit; so a zero keeps its sign.
        var tiny = Math.Abs(r) < TinyAngle;
        var s = tiny ? r : SinNear(r);
        var c = tiny ? 1.0 : CosNear(r);
        switch ((long)k & 3)
        {
            case 0:
                (sin, cos) = (s, c);
                break;
            case 1:
                (sin, cos) = (c, -s);
                break;
            case 2:
                (sin, cos) = (-s, -c);
                break;
            default:
                (sin, cos) = (-c, s);
                break;
        }
    }

    private static double SinNear(double x)
    {
        var z = x * x;
        var p = S2 + (z * (S3 + (z * (S4 + (z * (S5 + (z * S6)))))));
        return x + (x * z * (S1 + (z * p)));
    }

    private static double CosNear(double x)
    {
        var z = x * x;
        var p = C1 + (z * (C2 + (z * (C3 + (z * (C4 + (z * (C5 + (z * C6)))))))));
        return 1.0 - (0.5 * z) + (z * z * p);
    }
}
