using Brumvale.Engine.Input;
using Brumvale.Engine.UI;
using Brumvale.Platform;
using Brumvale.UI.Screens;
using Brumvale.UI.Tutorial;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.UI.Screens;

/// <summary>The screens read as one family: one case for every text, one widget at a time that looks chosen.</summary>
public sealed class OneLookTests
{
    [Fact]
    public void Every_text_of_the_screens_is_in_capitals_but_the_pilot_s_own_lines()
    {
        var f = new GameFixture();
        var box = f.Host.Scene.FindComponent<TextBoxController>(includeInactive: true)!.SceneObject;
        var mixed = new List<string>();
        foreach (var obj in f.Host.Scene.Objects)
        {
            // The multiplier's small "x" is a times sign, as the score counter writes it, not a word; a file's name
            // is shown as the disk spells it.
            if (obj.GetComponent<Label>() is { } label && !Within(obj.Transform, box.Transform) && obj.Name != "Multiplier"
                && HasSmallLetters(label.Text.Replace(NoticesFile.Name, "", StringComparison.Ordinal)))
            {
                mixed.Add(obj.Name + ": " + label.Text);
            }
        }

        Assert.Empty(mixed);
        // Texts put up later, in the words of the same family.
        Assert.DoesNotContain(new[] { ContinueScreen.LastOffer, ShareWords.Opening, ShareWords.Opened, ShareWords.NotOpened, ShareWords.Copied, ShareWords.Saved, ShareWords.NotSaved }, HasSmallLetters);
    }

    [Fact]
    public void One_menu_button_at_a_time_looks_chosen_as_the_pointer_and_the_keys_take_turns()
    {
        var f = new GameFixture();
        Settle(f);
        Assert.Equal(["PLAY"], Chosen(f));

        f.Host.MovePointer(Button(f, "TOP TEN").ScreenRect.Center);
        f.Host.Step();
        Assert.Equal(["TOP TEN"], Chosen(f));

        f.Host.TapKey(Key.Down);
        Assert.Equal(["SETTINGS"], Chosen(f));

        f.Host.TapKey(Key.Enter);
        Settle(f);
        Assert.Equal(ScreenState.Settings, Controller.currentState);
    }

    private static bool Within(Engine.Scenes.Transform t, Engine.Scenes.Transform root)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            if (ReferenceEquals(at, root))
            {
                return true;
            }
        }

        return false;
    }

    private static bool HasSmallLetters(string text)
    {
        foreach (var c in text)
        {
            if (char.IsLower(c) && c != 'ß')
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The captions of the shown widgets that look chosen: the focus ring's, or the hover fill's.</summary>
    private static List<string?> Chosen(GameFixture f)
    {
        var chosen = new List<string?>();
        foreach (var obj in f.Host.Scene.Objects)
        {
            if (obj.ActiveInHierarchy && obj.GetComponent<Selectable>() is { } widget && (widget.IsFocused || widget.State == WidgetState.Hover))
            {
                chosen.Add(obj.GetComponentInChildren<Label>()?.Text);
            }
        }

        return chosen;
    }
}
