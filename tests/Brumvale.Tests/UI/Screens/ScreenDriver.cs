using Brumvale.Engine.Scenes;
using Brumvale.Engine.UI;
using Brumvale.UI.Screens;

namespace Brumvale.Tests.UI.Screens;

/// <summary>Works the real screens as a player would: finds a shown button by its caption and clicks its middle.</summary>
internal static class ScreenDriver
{
    public static ScreenController Controller => ScreenController.instance!;

    /// <summary>Lets a pop-in finish, so buttons stand where they will be pressed.</summary>
    public static void Settle(GameFixture f) => f.Host.RunSeconds(0.25);

    /// <summary>Waits out the moment a screen that a crash opened takes nothing, so its buttons can be worked.</summary>
    public static void SettledIn(GameFixture f) => f.Host.RunSeconds(SettleIn.Seconds + 0.05);

    /// <summary>Clicks a widget's middle, once it has faded in and can be worked (a player waits for it too).</summary>
    public static void Click(GameFixture f, UiElement widget)
    {
        for (var i = 0; i < 60 && widget is Selectable { Alpha: < 1 }; i++)
        {
            f.Host.Step();
        }

        var centre = widget.ScreenRect.Center;
        f.Host.PressPointer(centre);
        f.Host.Step();
        f.Host.ReleasePointer();
        f.Host.Step();
    }

    /// <summary>Clicks the shown button with this caption with a press and release inside one frame (a quick click, a tap).</summary>
    public static void QuickClick(GameFixture f, string caption)
    {
        f.Host.QuickClick(Button(f, caption).ScreenRect.Center);
        f.Host.Step();
        Settle(f);
    }

    /// <summary>Clicks the shown button with this caption, anywhere in the interface, and lets the next screen settle.</summary>
    public static void Click(GameFixture f, string caption)
    {
        Click(f, Button(f, caption));
        Settle(f);
    }

    /// <summary>The shown button or switch with this caption; there must be exactly one.</summary>
    public static Selectable Button(GameFixture f, string caption)
    {
        Selectable? found = null;
        foreach (var obj in f.Host.Scene.Objects)
        {
            if (obj.ActiveInHierarchy && obj.GetComponent<Selectable>() is { } button && Caption(obj) == caption)
            {
                Assert.True(found is null, $"Two buttons read {caption}.");
                found = button;
            }
        }

        return found ?? throw new InvalidOperationException($"No button reading {caption} is shown.");
    }

    public static bool IsShown(GameFixture f, string caption)
    {
        foreach (var obj in f.Host.Scene.Objects)
        {
            if (obj.ActiveInHierarchy && obj.GetComponent<Selectable>() is not null && Caption(obj) == caption)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The screens shown now (the pause controls live inside the run and are no screen of their own).</summary>
    public static List<ScreenState> ShownScreens()
    {
        var shown = new List<ScreenState>();
        foreach (var state in Enum.GetValues<ScreenState>())
        {
            if (state != ScreenState.Pause && Controller.ScreenOf(state) is { ActiveInHierarchy: true })
            {
                shown.Add(state);
            }
        }

        return shown;
    }

    /// <summary>Starts a run and lets the craft fall onto the floor; the end-of-run screens are a second away.</summary>
    public static void FallToDeath(GameFixture f)
    {
        f.StartRun();
        for (var i = 0; i < 300 && !f.Craft.isDead; i++)
        {
            f.Host.Step();
        }

        Assert.True(f.Craft.isDead);
    }

    /// <summary>A run that crashed, a second on: the continue offer or the game-over screen is up and can be worked.</summary>
    public static void Crash(GameFixture f)
    {
        FallToDeath(f);
        f.Host.RunSeconds(1.1);
        SettledIn(f);
    }

    private static string? Caption(SceneObject obj) => obj.GetComponentInChildren<Label>()?.Text;
}
