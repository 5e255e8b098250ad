/*
 * Turns the stored top ten into rows under a container. OnStart fills the store on first use, then
 * DisplayScores removes the old rows, reads the table and builds one row per record. DisplayScores
 * can be called again after the table changes, as ClearScoresDialog does.
 */
using System.Globalization;
using System.Numerics;
using Brumvale.Engine.Scenes;
using Brumvale.Game.Flow;

namespace Brumvale.UI.Highscores;

/// <summary>The top-ten list, rebuilt from the stored table each time it is opened.</summary>
public sealed class HighscoreScreen : Component
{
    public Template? scoreTemplate;
    public SceneObject? container;
    public Highscore[] highscoreList = [];

    /// <summary>Shown in place of the rows while the table is empty.</summary>
    public SceneObject? emptyText;

    public const string NoScores = "NO SCORES YET";

    public void DisplayScores()
    {
        EmptyContainer();
        var system = HighscoreSystem.instance;
        if (system is null || scoreTemplate is null || container is null)
        {
            return;
        }

        highscoreList = [.. system.GetHighScores()];
        emptyText?.SetActive(highscoreList.Length == 0);
        for (var i = 0; i < highscoreList.Length; i++)
        {
            var entry = highscoreList[i];
            // Rank is only the position, 1 for index 0, so it relies on the store being kept best
            // first.
            var rank = i + 1;
            Scene.Log.Info("HIGHSCORE #" + rank.ToString(CultureInfo.InvariantCulture) + " " + entry.name + " : "
                + entry.score.ToString(CultureInfo.InvariantCulture));
            var row = Scene.Instantiate(scoreTemplate, Vector3.Zero);
            var score = ShownScore.Of(entry.score).ToString(CultureInfo.InvariantCulture);
            row.GetComponent<HighscoreItem>()?.SetHighscoreItemDetails(rank, entry.name, score);
            row.SetParent(container, keepWorldPosition: false);
            row.Transform.LocalScale = Vector3.One;
        }
    }

    public void EmptyContainer()
    {
        if (container is null)
        {
            return;
        }

        var children = container.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Destroyed rows can still be among the children when new ones arrive, so
            // RankTint.Place skips them.
            Destroy(children[i].SceneObject);
        }
    }

    protected override void OnStart()
    {
        // Must come before the display: it writes the ten default records once, and its flag
        // outlives ClearLeaderboard, so a cleared table stays empty.
        HighscoreSystem.instance?.InitializeHighscore();
        DisplayScores();
    }
}
