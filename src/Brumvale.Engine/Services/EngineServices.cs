using Brumvale.Engine.Audio;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Storage;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;

namespace Brumvale.Engine.Services;

/// <summary>What a scene gets from outside: log, random source, preference store, clocks, network, sound and graphics.</summary>
public sealed class EngineServices
{
    public EngineServices(Log log, GameRandom random, PreferenceStore prefs, IRealClock clock, IReachability reachability, IAudioDevice audio, IGraphicsDevice graphics, Presentation look)
    {
        Log = log;
        Random = random;
        SceneryRandom = new GameRandom(unchecked((random.Seed * 31) + 0x5CE7E));
        Prefs = prefs;
        Clock = clock;
        Reachability = reachability;
        Audio = audio;
        Graphics = graphics;
        Surfaces = look.Surfaces;
        Theme = look.Theme;
    }

    public Log Log { get; }

    /// <summary>The world's draws: everything that can change how a run goes.</summary>
    public GameRandom Random { get; }

    /// <summary>The presentation's own draws (passing props, sparkles, flicker), so they never shift the world's.</summary>
    public GameRandom SceneryRandom { get; }

    public PreferenceStore Prefs { get; }

    public IRealClock Clock { get; }

    public IReachability Reachability { get; }

    public IAudioDevice Audio { get; }

    public IGraphicsDevice Graphics { get; }

    public SurfaceLayout Surfaces { get; }

    public UiTheme Theme { get; }
}
