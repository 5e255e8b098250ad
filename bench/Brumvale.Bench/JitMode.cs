namespace Brumvale.Bench;

/// <summary>Which code the JIT runs the bench with: tiered (as the game ships) unless switched off for the process.</summary>
internal static class JitMode
{
    public static string Describe()
    {
        var variable = Environment.GetEnvironmentVariable("DOTNET_TieredCompilation");
        var setting = AppContext.GetData("System.Runtime.TieredCompilation") as string;
        var off = variable == "0" || string.Equals(setting, "false", StringComparison.OrdinalIgnoreCase);
        return off ? "full-opt" : "tiered";
    }
}
