using Brumvale.Engine.Input;
using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Hosting;

/// <summary>Where a host's input comes from each frame: the window's devices, or a test's script.</summary>
public interface IFrameInput
{
    void Read(InputState input);
}

/// <summary>One frame as every host runs it: last frame's presses cleared, this frame's read, the scene run, the sound kept fed.</summary>
public static class SceneFrame
{
    public static void Run(Scene scene, IFrameInput source, float delta)
    {
        scene.Input.BeginFrame();
        source.Read(scene.Input);
        scene.RunFrame(delta);
        scene.Services.Audio.Update();
    }
}
