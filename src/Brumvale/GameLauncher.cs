using Brumvale.Art;
using Brumvale.Autoplay;
using Brumvale.Cli;
using Brumvale.Engine.Services;
using Brumvale.Platform;
using Brumvale.Scene;
using EngineScene = Brumvale.Engine.Scenes.Scene;

namespace Brumvale;

/// <summary>
/// Builds the game's scene for the window: the art (painted while the window opened) goes up first, then the
/// scene, then the autopilot if asked.
/// </summary>
internal sealed class GameLauncher(GameOptions options, Task<GameAssets> painting)
{
    public EngineScene Build(EngineServices engine)
    {
        var scene = new EngineScene(engine);
        var assets = painting.GetAwaiter().GetResult().Upload(engine.Graphics);
        var browser = BrowserPolicy.For(options.Autoplay, options.Offline, options.NoBrowser);
        var services = new GameServices
        {
            Social = new LocalSocialSdk(browser, new WindowClipboard()),
            Ads = new LocalAdService(),
        };
        GameScene.Build(scene, assets, services);
        if (options.Autoplay)
        {
            scene.InputDriver = new Autopilot();
        }

        return scene;
    }

    public static Engine.Rendering.PixelImage Icon() => InterfaceArt.Icon();
}
