/*
 * Turns a saved recording back into a running game: the file is loaded, its seed, preferences and
 * journaled reads rebuild the launch, and one ReplaySession is handed to both the desktop host, as
 * its pacer, and the launcher. A file that cannot be used is refused before the host starts.
 */
using Brumvale.Cli;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Hosting;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;
using Brumvale.Game.Flow;
using Brumvale.Stage;

namespace Brumvale.Recording;

/// <summary><c>--replay FILE</c>: a recording played in the window, ending with the replay line.</summary>
internal static class WindowReplay
{
    public static int Run(GameOptions options, HostOptions host, string path, Log log)
    {
        var recording = RecordingFiles.Load(path, out var problem);
        // Load explains only its own failures, so preferences that will not parse get their own
        // wording below.
        var prefs = recording is null ? null : PreferenceStore.FromBytes(recording.Prefs, out _);
        if (recording is null || prefs is null)
        {
            LogText.WriteLine(Console.Error, RecordingFormat.Refusal(path, recording is null ? problem : "the file is damaged or cut short"));
            return OptionPaths.RefusedExitCode;
        }

        var launch = LaunchState.Replaying(recording);
        var session = new ReplaySession(recording);
        var services = new HostServices(
            log,
            new GameRandom(recording.Seed),
            prefs,
            new JournaledReachability(new FixedReachability(NetworkReachability.NotReachable), launch.Network),
            GameLook.Presentation);
        var code = Desktop.Run(host with { Pacer = session }, services, new GameLauncher(options, launch, session, dataFolder: null).Build);
        // A replay stopped early has only a partial score, so no score is printed for it. A score
        // differing from the recorded one leaves the exit code unchanged.
        if (code == 0 && GameController.instance is { } game)
        {
            Console.WriteLine(session.Finished
                ? RecordingFiles.ReplayLine(game.scoreController.score, recording.Score)
                : "replay ended before its last frame");
        }

        return code;
    }
}
