using Brumvale.Engine.UI;

namespace Brumvale.Engine.Rendering;

/// <summary>How a game looks to the engine: its surfaces and its interface theme.</summary>
public sealed record Presentation(SurfaceLayout Surfaces, UiTheme Theme);
