namespace Brumvale.Game.Craft;

/// <summary>
/// The craft's contact log lines, made once per name met: a wreck resting on the floor reports a contact
/// stay every physics step, and the pools' clones, made anew each run, share their names.
/// </summary>
internal sealed class ContactLogLines
{
    private readonly Dictionary<string, (string Begin, string StayFalse, string StayTrue)> _lines = new(StringComparer.Ordinal);

    public string Begin(Engine.Scenes.SceneObject other) => Get(other.Name).Begin;

    public string Stay(Engine.Scenes.SceneObject other, bool check) => check ? Get(other.Name).StayTrue : Get(other.Name).StayFalse;

    private (string Begin, string StayFalse, string StayTrue) Get(string name)
    {
        if (_lines.TryGetValue(name, out var lines))
        {
            return lines;
        }

        // Names are few (pool clones share theirs); should many ever come, start afresh rather than grow.
        if (_lines.Count >= 64)
        {
            _lines.Clear();
        }

        var stay = "OnCollisionStay2D Player: " + name + " Check collisionStay: ";
        lines = ("OnCollisionEnter2D Player: " + name, stay + "False", stay + "True");
        _lines[name] = lines;
        return lines;
    }
}
