using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Timing;

/// <summary>One running timed routine; pooled and reused, its generation tells handles apart.</summary>
internal sealed class Routine
{
    public Component? Owner;
    public IEnumerator<Wait>? Steps;
    public string Name = string.Empty;
    public int Generation;
    public bool Alive;
    public WaitKind Kind;
    public double ResumeAt;
    public long ReadyAfterFrame;

    public void Clear()
    {
        Owner = null;
        Steps = null;
        Name = string.Empty;
        Alive = false;
        Generation++;
    }
}
