namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>The C library's heap, where it can be asked to return free pages (glibc on Linux; elsewhere nothing is done).</summary>
internal static class CHeap
{
    private static bool _unsupported = !OperatingSystem.IsLinux();

    public static void GiveBackFreePages()
    {
        if (_unsupported)
        {
            return;
        }

        try
        {
            _ = PosixCalls.malloc_trim(0);
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without it (musl): its heap is left as it is.
            _unsupported = true;
            FallBacks.Tell("malloc_trim", ex.Message, "the C heap keeps its free pages");
        }
    }
}
