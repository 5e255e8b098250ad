using System.Numerics;
using Brumvale.Engine.Diagnostics;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;

namespace Brumvale.UI.Tutorial;

/// <summary>
/// A speech box that pops in, types its lines letter by letter in the physics step, skips or steps on,
/// pops out after the last line and may hand over to a next box.
/// </summary>
public sealed class TextBoxController : Component
{
    public Label? textUI;
    public string? currentText;
    public TextBoxController? nextTextBox;
    public string[]? textArray;
    public bool doesAutoMoveNext;
    public float textSpeed = 1;
    public float autoWaitTime = 5;
    public float animationDuration = 0.15f;
    public int textStep;
    public int letterStep;
    public bool isFinished;
    public bool hasStarted;
    public float baseLetterTick = 0.1f;
    public float nextLetterTick = 0.1f;
    public float baseAutoWaitTime = 5;

    /// <summary>Told once the box has popped out after its last line (the tutorial lifts its pause here).</summary>
    public Action? Hidden;

    /// <summary>Fired at each revealed letter (the typing blip).</summary>
    public Action? LetterRevealed;

    /// <summary>Told the lines just before the box pops in with them (the box sizes itself to them here).</summary>
    public Action<string[]>? Showing;

    // The lines as the log shows them, joined once for each array shown.
    private string _lines = string.Empty;
    private string[]? _joined;

    public void SetPrefValues()
    {
        if (doesAutoMoveNext)
        {
            if (!StoredSettings.ShouldAutoMove.IsStored)
            {
                TextPrefs.SetShouldAutoMove(doesAutoMoveNext);
            }

            if (!StoredSettings.AutoMoveText.IsStored)
            {
                TextPrefs.SetAutoMoveWaitTime(baseAutoWaitTime);
            }
        }

        if (!StoredSettings.TextSpeed.IsStored)
        {
            TextPrefs.SetTextSpeed(textSpeed);
        }
    }

    public void DisplayAndStartUpdate(string[] textArray)
    {
        // Test for an empty list before reading its first line.
        if (textArray.Length == 0)
        {
            Scene.Log.Info("TextArray is empty");
            return;
        }

        this.textArray = textArray;
        currentText = textArray[0];
        Scene.Log.Info("TEXT ARRAY: " + LinesText());
        DisplayAndStartUpdate();
    }

    public void DisplayAndStartUpdate()
    {
        if (textArray is not { Length: > 0 })
        {
            Scene.Log.Info("TextArray is empty");
            return;
        }

        // A box shown again starts afresh: its counters, flags and pending hides belong to the last showing.
        StartAfresh();
        Showing?.Invoke(textArray);
        SceneObject.SetActive(true);
        Scene.Log.Info("DisplayAndStartUpdate: " + LinesText());
        Scene.Tweens.ScaleTo(Transform, Vector3.One, animationDuration);
        Invoke(nameof(SetHasStarted), animationDuration);
    }

    /// <summary>The lines shown, joined for the log; a chained box's lines come from the scene, not a call.</summary>
    private string LinesText()
    {
        if (!ReferenceEquals(_joined, textArray))
        {
            _joined = textArray;
            _lines = textArray is null ? string.Empty : string.Join(" | ", textArray);
        }

        return _lines;
    }

    public void SetHasStarted()
    {
        hasStarted = true;
        Scene.Log.Info("SetHasStarted: " + _lines);
    }

    public void OnNextClicked()
    {
        if (isFinished)
        {
            MoveToNext();
        }
        else
        {
            SkipForward();
        }
    }

    public void SkipForward()
    {
        if (textArray is null || textStep >= textArray.Length)
        {
            return;
        }

        SetLabel(textArray[textStep]);
        isFinished = true;
    }

    public void MoveToNext()
    {
        var next = textStep + 1;
        if (textArray is null || next >= textArray.Length)
        {
            Hide(nextTextBox is not null);
            return;
        }

        textStep = next;
        letterStep = 0;
        autoWaitTime = baseAutoWaitTime;
        nextLetterTick = baseLetterTick;
        Type(textArray[next]);
        isFinished = false;
    }

    public void Hide(bool hasNextTextBox)
    {
        SetLabel(string.Empty);
        Scene.Tweens.ScaleTo(Transform, Vector3.Zero, animationDuration);
        Invoke(nameof(DisableObject), animationDuration);
        if (hasNextTextBox)
        {
            Invoke(nameof(ShowNextTextBox), animationDuration + 0.1f);
        }
    }

    public void DisableObject()
    {
        SceneObject.SetActive(false);
        Hidden?.Invoke();
    }

    public void ShowNextTextBox() => nextTextBox?.DisplayAndStartUpdate();

    public void SetDefaultAndHide()
    {
        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    /// <summary>Whether the box is up and taking presses.</summary>
    public bool IsShowing => SceneObject.ActiveInHierarchy && hasStarted;

    protected override void OnStart()
    {
        SceneObject.SetActive(false);
        SetPrefValues();
        textUI ??= SceneObject.GetComponentInChildren<Label>(includeInactive: true);
    }

    protected override void OnFrame() => Transform.Rotation = 0;

    protected override void OnPhysicsStep()
    {
        if (!hasStarted)
        {
            return;
        }

        var dt = Scene.Time.DeltaTime;
        if (!isFinished)
        {
            if (currentText is null)
            {
                return;
            }

            if (nextLetterTick > 0)
            {
                nextLetterTick -= dt * textSpeed;
                return;
            }

            nextLetterTick = baseLetterTick;
            if (letterStep > currentText.Length)
            {
                isFinished = true;
            }
            else
            {
                textUI?.SetText(currentText.AsSpan(0, letterStep));
                // A line every letter: at the debug level, and only built when something takes it.
                if (Scene.Log.IsEnabled(LogLevel.Debug))
                {
                    Scene.Log.Debug("TextUI: " + currentText[..letterStep]);
                }
                letterStep++;
                LetterRevealed?.Invoke();
                return;
            }
        }

        if (!doesAutoMoveNext)
        {
            return;
        }

        autoWaitTime -= dt;
        if (autoWaitTime <= 0)
        {
            autoWaitTime = baseAutoWaitTime;
            MoveToNext();
        }
    }

    private void StartAfresh()
    {
        CancelInvoke(nameof(DisableObject));
        CancelInvoke(nameof(ShowNextTextBox));
        textStep = 0;
        letterStep = 0;
        isFinished = false;
        hasStarted = false;
        Type(textArray![0]);
    }

    /// <summary>The line to type next; the label lays its beginnings out as the whole line, so no word jumps as it grows.</summary>
    private void Type(string line)
    {
        currentText = line;
        if (textUI is not null)
        {
            textUI.TypedFrom = line;
        }
    }

    private void SetLabel(string text)
    {
        if (textUI is not null)
        {
            textUI.Text = text;
        }
    }
}
