using System.Numerics;
using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Spawning;

/// <summary>What both spawners do with their pools: build them fresh at the park, switch them, and pass on the game's speed.</summary>
public static class SpawnPool
{
    /// <summary>Destroys the last pool's members and clones <paramref name="size"/> new ones at the park.</summary>
    public static T[] Refill<T>(Scene scene, T[] old, int size, Template template, Vector2 park)
        where T : Component
    {
        foreach (var member in old)
        {
            Component.Destroy(member.SceneObject);
        }

        var pool = new T[size];
        for (var i = 0; i < size; i++)
        {
            pool[i] = scene.Instantiate(template, new Vector3(park.X, park.Y, 0)).GetComponent<T>()!;
        }

        return pool;
    }

    /// <summary>Switches the first <paramref name="count"/> members (at most the whole pool) on or off.</summary>
    public static void SetActive<T>(T[] pool, int count, bool active)
        where T : Component
    {
        for (var i = 0; i < count && i < pool.Length; i++)
        {
            pool[i].SceneObject.SetActive(active);
        }
    }

    public static void UpdateSpeed<T>(T[] pool, int count)
        where T : IMovesWithGame
    {
        for (var i = 0; i < count && i < pool.Length; i++)
        {
            pool[i].UpdateSpeed();
        }
    }
}
