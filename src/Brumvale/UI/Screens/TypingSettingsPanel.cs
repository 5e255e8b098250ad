using System.Globalization;
using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.Platform.Stored;
using Brumvale.UI.Tutorial;

namespace Brumvale.UI.Screens;

/// <summary>
/// The settings screen's controls for the text boxes: the typing speed and the wait before a finished line
/// steps on by itself (each a button that cycles through its choices) and the auto-advance switch between
/// them. Every change is stored at once through the text settings.
/// </summary>
public sealed class TypingSettingsPanel : Component
{
    /// <summary>The typing speeds offered, slowest first, and the waits before the next line, shortest first.</summary>
    public static readonly IReadOnlyList<float> Speeds = StoredSettings.TextSpeed.Choices;
    public static readonly IReadOnlyList<float> Waits = StoredSettings.AutoMoveText.Choices;

    private static readonly string[] SpeedTexts = ["TEXT SPEED: SLOW", "TEXT SPEED: NORMAL", "TEXT SPEED: FAST"];
    private static readonly string[] WaitTexts = WaitLines();

    public Label? speedText;
    public Toggle? autoMoveToggle;
    public Button? waitButton;
    public Label? waitText;

    public int speedIndex = 1;
    public int waitIndex = 1;
    public bool shouldAutoMove;

    public float TextSpeed => Speeds[speedIndex];

    public float AutoMoveWaitTime => Waits[waitIndex];

    /// <summary>Shows the stored settings, each on its nearest choice.</summary>
    public void Load()
    {
        speedIndex = Nearest(Speeds, TextPrefs.GetTextSpeed());
        waitIndex = Nearest(Waits, TextPrefs.GetAutoMoveWaitTime());
        shouldAutoMove = TextPrefs.IsAutoMove();
        Show();
    }

    public void CycleSpeed()
    {
        SoundManager.instance?.ButtonClick(false);
        speedIndex = (speedIndex + 1) % Speeds.Count;
        Save();
    }

    public void CycleWait()
    {
        SoundManager.instance?.ButtonClick(false);
        waitIndex = (waitIndex + 1) % Waits.Count;
        Save();
    }

    public void OnAutoMoveToggled(bool isOn)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        SoundManager.instance?.SwitchClick(isOn);

        shouldAutoMove = isOn;
        Save();
    }

    protected override void OnStart() => Load();

    protected override void OnEnable() => Load();

    private static string[] WaitLines()
    {
        var lines = new string[Waits.Count];
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = "NEXT LINE AFTER: " + Waits[i].ToString(CultureInfo.InvariantCulture) + " S";
        }

        return lines;
    }

    private static int Nearest(IReadOnlyList<float> choices, float value)
    {
        var best = 0;
        for (var i = 1; i < choices.Count; i++)
        {
            if (MathF.Abs(choices[i] - value) < MathF.Abs(choices[best] - value))
            {
                best = i;
            }
        }

        return best;
    }

    private void Save()
    {
        TextPrefs.ChangeSettings(TextSpeed, shouldAutoMove, AutoMoveWaitTime);
        Show();
    }

    private void Show()
    {
        if (speedText is not null)
        {
            speedText.Text = SpeedTexts[speedIndex];
        }

        autoMoveToggle?.SetIsOnWithoutNotify(shouldAutoMove);
        if (waitText is not null)
        {
            waitText.Text = WaitTexts[waitIndex];
        }

        if (waitButton is not null)
        {
            waitButton.Interactable = shouldAutoMove;
        }
    }
}
