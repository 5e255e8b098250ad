using Brumvale.Engine.Scenes;

namespace Brumvale.Platform;

/// <summary>The claim every singleton makes at creation: the first component takes the slot, a later duplicate destroys its own object.</summary>
public static class Singleton
{
    /// <summary>True when <paramref name="self"/> holds the slot; false for a duplicate, whose object is then destroyed.</summary>
    public static bool Claim<T>(ref T? slot, T self)
        where T : Component
    {
        if (slot is null)
        {
            slot = self;
            return true;
        }

        if (ReferenceEquals(slot, self))
        {
            return true;
        }

        Component.Destroy(self.SceneObject);
        return false;
    }
}
