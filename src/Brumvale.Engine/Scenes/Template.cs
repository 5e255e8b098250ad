namespace Brumvale.Engine.Scenes;

/// <summary>
/// A template object: a named recipe that builds an object tree in code. Cloning runs the recipe,
/// so every field is set by plain code, then the creation hooks of the whole tree run.
/// </summary>
public sealed class Template(string name, Func<Scene, SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build(Scene scene) => build(scene);

    public override string ToString() => Name;
}
