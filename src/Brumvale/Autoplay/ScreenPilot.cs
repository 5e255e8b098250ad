/*
 * Turns what the current screen shows into pointer and key input. Drive is called once a frame: it
 * first lets go of whatever the previous call pressed, then notes a change of screen or dialog and
 * restarts the look timer, then serves the tutorial box, and last acts on the screen state through
 * Click or EnterName. The press fields carry a press over to the next call, so that a press and
 * its release land in separate frames. The result tells the caller whether the flight must keep
 * off.
 */
using System.Numerics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Game.Flow;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;

namespace Brumvale.Autoplay;

/// <summary>
/// The autopilot's hands on the screens: it reads what is shown and clicks the buttons a player would,
/// after a short look, one click at a time.
/// </summary>
internal sealed class ScreenPilot(bool daily = false)
{
    /// <summary>
    /// Measured from _since, which a change of screen, a click and a typed name all restart, so it
    /// also spaces out repeated clicks.
    /// </summary>
    private const double LookSeconds = 1.2;
    private const string AutoName = "AUTO";

    /// <summary>
    /// In order of preference: FindButton tries the first word on all the buttons before it goes on
    /// to the second.
    /// </summary>
    private static readonly string[] StartWords = ["PLAY", "START"];
    private static readonly string[] DailyWords = ["DAILY RUN"];
    private static readonly string[] YesWords = ["YES", "WATCH", "CONTINUE"];
    private static readonly string[] NoWords = ["NO", "NO THANKS", "GIVE UP"];
    private static readonly string[] ReplayWords = ["REPLAY", "PLAY AGAIN", "RETRY"];

    private readonly List<Button> _buttons = [];
    private ScreenState _seenState = (ScreenState)(-1);
    private bool _seenDialog;
    private double _since;
    /// <summary>
    /// Where the last click pressed. While it is set the pointer is still down, and the next Drive
    /// must release it there.
    /// </summary>
    private Vector2? _release;
    private bool _typedName;
    private bool _enterDown;
    private bool _backspaceDown;
    private Engine.Scenes.Scene? _boxScene;
    private TextBoxController? _box;

    /// <summary>True when it used the pointer or keys this frame (the flight then keeps its hands off).</summary>
    public bool Drive(InputState input, GameController game, ScreenController screens)
    {
        var scene = game.Scene;
        // Pending releases come before any look at the screen, since the press may already have
        // changed it and the button or key must come up regardless.
        if (_release is { } at)
        {
            input.SetPointer(at, true);
            input.ReleasePointer();
            _release = null;
            return true;
        }

        if (_enterDown)
        {
            input.ReleaseKey(Key.Enter);
            _enterDown = false;
            return true;
        }

        if (_backspaceDown)
        {
            input.ReleaseKey(Key.Backspace);
            _backspaceDown = false;
            return true;
        }

        // The Continue state can hold before its dialog is up, so the dialog's appearance counts
        // as a change of its own and gives a full look.
        var dialogUp = screens.continueScreen?.dialog is { ActiveInHierarchy: true };
        if (screens.currentState != _seenState || dialogUp != _seenDialog)
        {
            _seenState = screens.currentState;
            _seenDialog = dialogUp;
            _since = scene.Time.Time;
            _typedName = false;
        }

        // The tutorial does without the look timer: Enter goes down as soon as the box has
        // finished, and true is returned even while waiting, which keeps the flight off.
        if (TutorialBox(scene) is { } box)
        {
            if (box.IsShowing && box.isFinished)
            {
                PressEnter(input);
            }

            return true;
        }

        var looked = scene.Time.Time - _since >= LookSeconds;
        // A state whose look is not over falls to the default and waits with true. Continue is the
        // exception: without a dialog, or before the look is over, it returns false and leaves the
        // frame to the flight.
        switch (screens.currentState)
        {
            case ScreenState.Menu when looked:
                return Click(input, scene, daily ? DailyWords : StartWords);
            case ScreenState.Daily when looked:
                return Click(input, scene, StartWords);
            case ScreenState.Continue when dialogUp && looked:
                return Click(input, scene, game.continueCount == 0 ? YesWords : NoWords);
            case ScreenState.NewHighscore when looked:
                return EnterName(input, scene, screens);
            case ScreenState.GameOver when looked:
                return Click(input, scene, ReplayWords);
            case ScreenState.Game or ScreenState.Continue:
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// Runs over many frames: clear, type, wait, Enter. Clearing takes two calls for each
    /// Backspace, one to press and one for Drive to release.
    /// </summary>
    private bool EnterName(InputState input, Engine.Scenes.Scene scene, ScreenController screens)
    {
        // The field keeps the last name typed: clear it first, one Backspace a frame, as a player would.
        if (!_typedName && screens.newHighscoreDialog?.nameInputField is { Text.Length: > 0 })
        {
            input.PressKey(Key.Backspace);
            _backspaceDown = true;
            return true;
        }

        if (!_typedName)
        {
            foreach (var c in AutoName)
            {
                input.Type(c);
            }

            _typedName = true;
            // Restarting the timer holds Enter back for another 1.2 seconds.
            _since = scene.Time.Time;
            return true;
        }

        PressEnter(input);
        return true;
    }

    private void PressEnter(InputState input)
    {
        input.PressKey(Key.Enter);
        _enterDown = true;
    }

    private bool Click(InputState input, Engine.Scenes.Scene scene, string[] words)
    {
        var button = FindButton(scene, words);
        if (button is null)
        {
            // Still true, and the timer is left alone, so the search is repeated in the next
            // frame.
            return true;
        }

        var centre = button.ScreenRect.Center;
        input.SetPointer(centre, true);
        input.PressPointer();
        _release = centre;
        _since = scene.Time.Time;
        return true;
    }

    private Button? FindButton(Engine.Scenes.Scene scene, string[] words)
    {
        _buttons.Clear();
        foreach (var obj in scene.Objects)
        {
            if (obj.ActiveInHierarchy && obj.GetComponent<Button>() is { Interactable: true } button)
            {
                _buttons.Add(button);
            }
        }

        foreach (var word in words)
        {
            foreach (var button in _buttons)
            {
                if (string.Equals(Caption(button.SceneObject), word, StringComparison.OrdinalIgnoreCase))
                {
                    return button;
                }
            }
        }

        return null;
    }

    private static string? Caption(SceneObject obj) => obj.GetComponentInChildren<Label>()?.Text.Trim();

    /// <summary>The tutorial's box while it shows; looked for once per scene, not in every frame.</summary>
    private TextBoxController? TutorialBox(Engine.Scenes.Scene scene)
    {
        // A scene without a box is remembered as well, as null. Inactive boxes are found too, so
        // one that opens later needs no new search.
        if (!ReferenceEquals(scene, _boxScene))
        {
            _boxScene = scene;
            _box = scene.FindComponent<TextBoxController>(includeInactive: true);
        }

        return _box is { SceneObject.ActiveInHierarchy: true } ? _box : null;
    }
}
