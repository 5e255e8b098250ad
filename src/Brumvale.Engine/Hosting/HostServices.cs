using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Rendering;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Hosting;

/// <summary>What the caller brings to a run, its look included; the host adds the clock, the sound and the graphics.</summary>
public sealed record HostServices(Log Log, GameRandom Random, PreferenceStore Prefs, IReachability Reachability, Presentation Look);
