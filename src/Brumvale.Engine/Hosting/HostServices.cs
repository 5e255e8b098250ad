using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Services;
using Brumvale.Engine.Storage;

namespace Brumvale.Engine.Hosting;

/// <summary>What the caller brings to a run; the host adds the clock, the sound and the graphics.</summary>
public sealed record HostServices(Log Log, GameRandom Random, PreferenceStore Prefs, IReachability Reachability);
