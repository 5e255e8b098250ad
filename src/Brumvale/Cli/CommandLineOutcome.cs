namespace Brumvale.Cli;

/// <summary>Either the options to run with, or the exit code to stop with (help, version, a bad command line).</summary>
internal readonly record struct CommandLineOutcome(GameOptions? Options, int ExitCode)
{
    public static CommandLineOutcome Run(GameOptions options) => new(options, 0);

    public static CommandLineOutcome Exit(int code) => new(null, code);
}
