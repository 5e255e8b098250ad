using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale.Replay;

/// <summary>Adds to a built game scene what follows runs without touching them.</summary>
public static class RunRig
{
    public static RunTracker Build(EngineScene scene) => scene.CreateObject("RunTracker").AddComponent<RunTracker>();
}
