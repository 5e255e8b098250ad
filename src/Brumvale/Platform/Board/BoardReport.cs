using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;

namespace Brumvale.Platform.Board;

/// <summary>
/// Brings what the sender says into the frame: the game-over screen's line and the log. Each frame it only
/// compares a number; text is read and set when there is news.
/// </summary>
public sealed class BoardReport : Component
{
    public BoardLine line = null!;
    public Label? lineText;

    private int _seen;

    protected override void OnFrame()
    {
        var version = line.Version;
        if (version == _seen)
        {
            return;
        }

        _seen = version;
        var (shown, logged) = line.Read();
        if (lineText is not null)
        {
            lineText.Text = shown;
        }

        if (logged is not null)
        {
            Scene.Log.Info(logged);
        }
    }
}
