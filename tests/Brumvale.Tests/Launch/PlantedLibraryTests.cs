using System.Diagnostics;

namespace Brumvale.Tests.Launch;

/// <summary>
/// Copies of system libraries planted beside the program and in the current folder: a small library whose
/// constructor writes a marker as it is loaded, under the names the game imports. The game opens its window,
/// plays a moment and quits; the marker never appears.
/// </summary>
public sealed class PlantedLibraryTests : IDisposable
{
    private static readonly string[] Planted = ["libc.so", "libc.so.6", "libX11.so.6", "libXi.so.6", "libasound.so.2", "libX11.so", "libXi.so", "libasound.so"];

    private const string Source = """
        #define _GNU_SOURCE
        #include <dlfcn.h>
        #include <stdio.h>
        #include <stdlib.h>
        __attribute__((constructor)) static void planted(void)
        {
            Dl_info self;
            const char *marker = getenv("PLANTED_MARKER");
            FILE *f = marker ? fopen(marker, "a") : NULL;
            if (f) { fprintf(f, "%s\n", dladdr((void *)planted, &self) ? self.dli_fname : "?"); fclose(f); }
        }
        """;

    private readonly string _scratch = Directory.CreateTempSubdirectory("brumvale-planted-").FullName;

    public void Dispose() => Directory.Delete(_scratch, recursive: true);

    [WindowFact("gcc")]
    public void A_library_planted_beside_the_program_or_in_the_current_folder_never_runs()
    {
        var program = Directory.CreateDirectory(Path.Combine(_scratch, "program")).FullName;
        var current = Directory.CreateDirectory(Path.Combine(_scratch, "current")).FullName;
        GameProcess.CopyProgram(program);
        var library = BuildMarkerLibrary();
        foreach (var name in Planted)
        {
            File.Copy(library, Path.Combine(program, name));
            File.Copy(library, Path.Combine(current, name));
        }

        var marker = Path.Combine(_scratch, "marker.txt");
        using var display = VirtualDisplay.Start();
        using var game = GameProcess.Start(
            program,
            _scratch,
            current,
            display.Name,
            new Dictionary<string, string> { ["PLANTED_MARKER"] = marker },
            "--exit-after", "1", "--prefs", Path.Combine(_scratch, "prefs.json"), "--no-browser", "--stats");

        Assert.True(game.WaitForLine("first-frame"), game.Errors);
        Assert.Equal(0, game.WaitForExit());
        Assert.False(File.Exists(marker), File.Exists(marker) ? "loaded: " + File.ReadAllText(marker) : null);
    }

    private string BuildMarkerLibrary()
    {
        var source = Path.Combine(_scratch, "planted.c");
        var library = Path.Combine(_scratch, "planted.so");
        File.WriteAllText(source, Source);
        using var gcc = Process.Start(new ProcessStartInfo("gcc", ["-shared", "-fPIC", "-o", library, source, "-ldl"]) { RedirectStandardError = true })!;
        var said = gcc.StandardError.ReadToEnd();
        gcc.WaitForExit();
        Assert.True(gcc.ExitCode == 0, "gcc could not build the planted library: " + said);

        // The library itself works: loaded on purpose, it writes the marker.
        var check = Path.Combine(_scratch, "check.txt");
        using var loaded = Process.Start("env", [$"PLANTED_MARKER={check}", $"LD_PRELOAD={library}", "/bin/true"]);
        loaded.WaitForExit();
        Assert.True(File.Exists(check), "the planted library writes no marker when loaded");
        return library;
    }
}
