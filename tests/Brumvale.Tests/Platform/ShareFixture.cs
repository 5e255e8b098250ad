using Brumvale.Platform;
using Brumvale.Stage;
using Brumvale.UI.Screens;
using static Brumvale.Tests.UI.Screens.ScreenDriver;

namespace Brumvale.Tests.Platform;

/// <summary>The real game with the desktop's social layer, a clipboard to read and a homepage of the test's choosing.</summary>
internal sealed class ShareFixture
{
    public ShareFixture(Uri? homepage, IBrowser? browser = null, string? pictures = null)
    {
        Social = new LocalSocialSdk(browser ?? new DisabledBrowser(), Clipboard);
        F = new GameFixture(online: false, services: new GameServices { Social = Social, Ads = new LocalAdService(), Homepage = homepage, PicturesFolder = pictures ?? Path.Combine(Path.GetTempPath(), "brumvale-unused-pictures") });
    }

    public MemoryClipboard Clipboard { get; } = new();

    public LocalSocialSdk Social { get; }

    public GameFixture F { get; }

    public SharePanel Panel => F.Host.Scene.FindComponent<SharePanel>()!;

    /// <summary>Crashes into the game-over screen and presses SHARE SCORE.</summary>
    public void FromGameOver()
    {
        Crash(F);
        Assert.Equal(ScreenState.GameOver, Controller.currentState);
        Click(F, "SHARE SCORE");
    }
}
