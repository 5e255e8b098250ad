namespace Brumvale.Engine.Scenes;

/// <summary>A parameterless operation of a component class that a delayed call can name.</summary>
public readonly record struct ComponentOperation(string Name, Action<Component> Call);
