using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib.Native;

/// <summary>
/// A system's click count that our tests have never run on that system: a failure to load it leaves it closed,
/// and any call that fails later turns it off for good, as if it had never been there; each says so once.
/// </summary>
internal sealed class GuardedPresses : IButtonPresses
{
    private const string Instead = "quick clicks between two frames may be missed";

    private readonly string _shim;
    private readonly Func<int> _take;
    private bool _failed;

    private GuardedPresses(string shim, Func<int> take)
    {
        _shim = shim;
        _take = take;
    }

    /// <param name="start">Makes the first call and gives back the count's per-frame call.</param>
    public static IButtonPresses? Open(string shim, Func<Func<int>> start)
    {
        try
        {
            return new GuardedPresses(shim, start());
        }
        catch (Exception ex) when (IsFailedCall(ex))
        {
            FallBacks.Tell(shim, ex.Message, Instead);
            return null;
        }
    }

    public int TakePresses()
    {
        if (_failed)
        {
            return 0;
        }

        try
        {
            return _take();
        }
        catch (Exception ex) when (IsFailedCall(ex))
        {
            _failed = true;
            FallBacks.Tell(_shim, ex.Message, Instead);
            return 0;
        }
    }

    public void Dispose()
    {
    }

    private static bool IsFailedCall(Exception ex) => ex is DllNotFoundException or EntryPointNotFoundException or SEHException;
}
