using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.UI.Screens;

/// <summary>
/// A screen that a crash opens comes in without taking anything for a moment: its buttons and fields fade in
/// over <see cref="Seconds"/>, and until they are fully there no key, click or pad button works them, so a
/// player still tapping the run's keys presses and moves nothing. Esc waits as well (<see cref="EscapeRouter"/>).
/// </summary>
public sealed class SettleIn : Component
{
    public const float Seconds = 0.6f;

    /// <summary>What fades in: the screen's panel with its buttons; set by the scene.</summary>
    public SceneObject? root;

    private readonly List<Selectable> _widgets = [];
    private readonly List<Label> _labels = [];
    private readonly List<float> _labelAlphas = [];
    private bool _collected;
    private double _until = double.NegativeInfinity;

    /// <summary>The screen is still coming in: nothing on it may be worked yet.</summary>
    public bool IsSettling => Scene.Time.Time < _until;

    public void Begin()
    {
        Collect();
        _until = Scene.Time.Time + Seconds;
        foreach (var widget in _widgets)
        {
            Scene.Tweens.Kill(widget);
            widget.Alpha = 0;
            Scene.Tweens.FadeTo(widget, 1, Seconds);
        }

        for (var i = 0; i < _labels.Count; i++)
        {
            var label = _labels[i];
            Scene.Tweens.Kill(label);
            label.Alpha = 0;
            Scene.Tweens.FadeTo(label, _labelAlphas[i], Seconds);
        }
    }

    /// <summary>The widgets under the root and the captions on them, each caption with the alpha it is drawn at.</summary>
    private void Collect()
    {
        if (_collected || root is null)
        {
            return;
        }

        _collected = true;
        root.GetComponentsInChildren(_widgets, includeInactive: true);
        var captions = new List<Label>();
        foreach (var widget in _widgets)
        {
            captions.Clear();
            widget.SceneObject.GetComponentsInChildren(captions, includeInactive: true);
            foreach (var caption in captions)
            {
                _labels.Add(caption);
                _labelAlphas.Add(caption.Alpha);
            }
        }
    }
}
