using Brumvale.Art;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.Art;

public sealed class ScoreCardPainterTests
{
    [Theory]
    [InlineData("I just scored 12 points in Brumvale!", "I just scored", "12", "points in Brumvale!")]
    [InlineData("1000 points", "", "1000", "points")]
    [InlineData("Scored 12.9.", "Scored", "12.9", ".")]
    [InlineData("No number at all", "No number at all", "", "")]
    public void The_cards_title_is_split_around_its_first_number(string title, string before, string number, string after)
        => Assert.Equal((before, number, after), ScoreCardPainter.Split(title));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_card_carries_the_homepage_under_its_panel_only_when_there_is_one(bool hasHomepage)
    {
        var card = ScoreCardPainter.Draw(GameOverScreen.ShareTitle(1234), GameOverScreen.ShareDescription, hasHomepage ? new Uri("https://brumvale.example/") : null);

        var linkPixels = 0;
        for (var y = 146; y < ScoreCardPainter.Height; y++)
        {
            for (var x = 0; x < ScoreCardPainter.Width; x++)
            {
                linkPixels += card[x, y] == Palette.EdgeCyan ? 1 : 0;
            }
        }

        Assert.Equal((ScoreCardPainter.Width, ScoreCardPainter.Height), (card.Width, card.Height));
        Assert.Equal(hasHomepage, linkPixels > 50);
    }
}
