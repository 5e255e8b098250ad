using System.Diagnostics;

namespace Brumvale.Tests.Launch;

/// <summary>
/// An X server of the test's own, on the first free display (Xvfb picks it and says which), so a game started
/// beside it has a window to open, and the test can take the display away.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value of DISPLAY for a client of this server.</summary>
    public string Name { get; }

    public static VirtualDisplay Start()
    {
        Process server;
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            throw new InvalidOperationException("the window tests need Xvfb (Debian: apt-get install xvfb xauth)", ex);
        }

        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();

        // The server writes its display number once it takes connections.
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(number))
        {
            server.WaitForExit();
            throw new InvalidOperationException($"Xvfb did not start (exit {server.ExitCode})");
        }

        return new VirtualDisplay(server, ":" + number.Trim());
    }

    /// <summary>Ends the server under its clients, as a display that goes away does.</summary>
    public void Lose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
    }

    public void Dispose()
    {
        Lose();
        _server.Dispose();
    }
}
