using System.Numerics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Demo;

/// <summary>Bobs up and down about where it started, tilting with the climb.</summary>
internal sealed class DemoBob : Component
{
    public float height = 0.8f;
    public float period = 2.5f;
    private Vector3 _rest;

    protected internal override void OnStart() => _rest = Transform.LocalPosition;

    protected internal override void OnFrame()
    {
        var phase = (float)(Scene.Time.Time / period * Math.Tau);
        Transform.LocalPosition = _rest + new Vector3(0, MathF.Sin(phase) * height, 0);
        Transform.LocalRotation = MathF.Cos(phase) * 12f;
    }
}
