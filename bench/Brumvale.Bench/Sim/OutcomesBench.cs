using System.Runtime.InteropServices;
using Brumvale.Engine.Physics;

namespace Brumvale.Bench.Sim;

/// <summary>
/// <c>outcomes --runs 50</c>: the seeded autopilot runs of <c>sim</c> alone, a line each and the fingerprint
/// last, to compare the same code on two machines (a build for another processor run under an emulator).
/// </summary>
internal static class OutcomesBench
{
    public static int Run(BenchArgs args)
    {
        Console.WriteLine($"machine arch={RuntimeInformation.ProcessArchitecture} os={RuntimeInformation.OSDescription} runtime={RuntimeInformation.FrameworkDescription}");
        var summary = AutopilotOutcomes.Of(args.Int("runs", 50), PhysicsTuning.Shipped, Console.WriteLine);
        Console.WriteLine(summary);
        return 0;
    }
}
