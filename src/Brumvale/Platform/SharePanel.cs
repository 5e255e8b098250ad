using Brumvale.Audio;
using Brumvale.Engine.Scenes;
using Brumvale.Engine.Timing;
using Brumvale.Engine.UI;
using Brumvale.UI.Screens;

namespace Brumvale.Platform;

/// <summary>
/// The desktop's share dialog: the share's title, description and link, and what can be done with them here.
/// COPY puts the text and link on the clipboard, SAVE CARD draws the score card into the pictures folder and
/// shows where, OPEN takes the share page to the browser (only when the build has a homepage to share). One
/// line under the buttons says what became of the last of them.
/// </summary>
public sealed class SharePanel : Component
{
    public SceneObject? dialog;
    public Label? titleText;
    public Label? descriptionText;
    public Label? linkText;
    public Label? statusText;
    public SceneObject? openButton;

    /// <summary>The screen the panel opens over, whose focus comes back when it closes.</summary>
    public FocusScope? returnScope;

    public IClipboard clipboard = new MemoryClipboard();
    public IBrowser browser = new DisabledBrowser();
    public ScoreCardShelf cards = new(null);

    private readonly FocusReturn _focus = new();
    private RoutineHandle _opening;
    private Uri? _link;
    private string _title = string.Empty;
    private string _description = string.Empty;

    public bool IsOpen => dialog is { ActiveInHierarchy: true };

    /// <summary>What COPY puts on the clipboard: the title, the description and the link, on one line.</summary>
    public static string ShareText(string title, string description, Uri? link)
        => title + " " + description + (link is null ? string.Empty : " " + link.AbsoluteUri);

    public void Show(Uri? link, string title, string description)
    {
        (_link, _title, _description) = (link, title, description);
        SetText(titleText, title);
        SetText(descriptionText, description);
        SetText(linkText, link?.AbsoluteUri ?? string.Empty);
        SetText(statusText, string.Empty);
        openButton?.SetActive(link is not null);
        if (!IsOpen)
        {
            _focus.Remember(Scene.UI);
        }

        dialog?.SetActive(true);
        Scene.Log.Info("Share panel opened");
    }

    public void Copy()
    {
        SoundManager.instance?.ButtonClick(false);
        clipboard.SetText(ShareText(_title, _description, _link));
        Scene.Log.Info("Share text copied to the clipboard");
        SetText(statusText, ShareWords.Copied);
    }

    public void SaveCard()
    {
        SoundManager.instance?.ButtonClick(false);
        try
        {
            var path = cards.Save(_title, _description, _link);
            Scene.Log.Info("Score card saved to " + path);
            SetText(statusText, ShareWords.Saved + path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Scene.Log.Warning("Could not save the score card: " + ex.Message);
            SetText(statusText, ShareWords.NotSaved + ex.Message);
        }
    }

    /// <summary>The share page in the browser; said to be open only once the opener has started without error.</summary>
    public void Open()
    {
        if (_link is null)
        {
            return;
        }

        SoundManager.instance?.ButtonClick(false);
        var address = ShareAddress.For(_link, _title, _description);
        SetText(statusText, ShareWords.Opening);
        StopRoutine(_opening);
        _opening = StartRoutine(OpenRoutine(browser.Open(address), address));
    }

    public void Close()
    {
        SoundManager.instance?.BackClick(false);
        dialog?.SetActive(false);
        _focus.ReturnWhenTopmost(returnScope);
    }

    /// <summary>Runs <paramref name="action"/> on the next frame, as a network's SDK answers later on the main loop.</summary>
    public void Later(Action action) => StartRoutine(NextFrameRoutine(action));

    public IEnumerator<Wait> NextFrameRoutine(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    /// <summary>Waits, frame by frame, for the opener to have its say; one still busy after a moment has found a browser.</summary>
    public IEnumerator<Wait> OpenRoutine(BrowserLaunch launch, Uri address)
    {
        var until = Scene.Time.RealTime + BrowserLaunch.BusyMeansOpenedSeconds;
        while (launch.Outcome == BrowserOutcome.Pending && Scene.Time.RealTime < until)
        {
            yield return Wait.NextFrame;
        }

        if (launch.Outcome != BrowserOutcome.Failed)
        {
            Scene.Log.Info("Share page opened in the browser");
            SetText(statusText, ShareWords.Opened);
            yield break;
        }

        Scene.Log.Info("No browser started; share address: " + address.AbsoluteUri);
        clipboard.SetText(address.AbsoluteUri);
        Scene.Log.Info("Share address copied to the clipboard");
        SetText(statusText, ShareWords.NotOpened);
    }

    protected override void OnFrame() => _focus.Update(Scene.UI);

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
