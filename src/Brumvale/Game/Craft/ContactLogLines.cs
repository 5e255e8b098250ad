using Brumvale.Engine.Scenes;

namespace Brumvale.Game.Craft;

/// <summary>
/// The craft's contact log lines, made once per object met: a wreck resting on the floor reports a
/// contact stay every physics step, and building the same line each time would churn the heap.
/// </summary>
internal sealed class ContactLogLines
{
    private readonly Dictionary<SceneObject, (string Name, string Begin, string StayFalse, string StayTrue)> _lines = [];

    public string Begin(SceneObject other) => Get(other).Begin;

    public string Stay(SceneObject other, bool check) => check ? Get(other).StayTrue : Get(other).StayFalse;

    private (string Name, string Begin, string StayFalse, string StayTrue) Get(SceneObject other)
    {
        if (_lines.TryGetValue(other, out var lines) && ReferenceEquals(lines.Name, other.Name))
        {
            return lines;
        }

        if (_lines.Count >= 64)
        {
            ForgetDestroyed();
        }

        var stay = "OnCollisionStay2D Player: " + other.Name + " Check collisionStay: ";
        lines = (other.Name, "OnCollisionEnter2D Player: " + other.Name, stay + "False", stay + "True");
        _lines[other] = lines;
        return lines;
    }

    // Pools are rebuilt at every restart; lines for their old clones would pile up.
    private void ForgetDestroyed()
    {
        foreach (var key in _lines.Keys)
        {
            if (key.IsDestroyed)
            {
                _lines.Remove(key);
            }
        }
    }
}
