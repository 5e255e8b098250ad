using System.Runtime.InteropServices;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>Where Raylib-cs finds Raylib's native library, for a program that carries the library itself.</summary>
public static class RaylibImports
{
    /// <summary>Loads the library from the full path <paramref name="place"/> gives, asked on the first call into Raylib.</summary>
    public static void LoadFrom(Func<string> place)
    {
        ArgumentNullException.ThrowIfNull(place);
        NativeLibrary.SetDllImportResolver(typeof(Raylib_cs.Raylib).Assembly, (name, _, _) =>
            name == Raylib_cs.Raylib.NativeLibName ? NativeLibrary.Load(place()) : IntPtr.Zero);
    }
}
