using System.Numerics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Demo;

/// <summary>Drifts left at a steady pace and comes back in from the right once past the left edge.</summary>
internal sealed class DemoDrift : Component
{
    public float speed = 1f;
    public float wrapAt = 10f;

    protected internal override void OnFrame()
    {
        var p = Transform.Position;
        var x = p.X - speed * Scene.Time.FrameDelta;
        if (x < -wrapAt)
        {
            x += wrapAt * 2;
        }

        Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
