using Brumvale.Engine.Diagnostics;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>The host's exit step, run once whichever way out comes first; its failure never stops the rest of the way out.</summary>
internal sealed class ExitStep(Action? step, Log log)
{
    private int _ran;

    public void Run()
    {
        if (step is null || Interlocked.Exchange(ref _ran, 1) != 0)
        {
            return;
        }

        try
        {
            step();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            log.Error($"What the run leaves behind could not be written ({ex.Message})");
        }
    }
}
