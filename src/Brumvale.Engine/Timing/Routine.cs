using Brumvale.Engine.Scenes;

namespace Brumvale.Engine.Timing;

/// <summary>One running timed routine; pooled and reused, its generation tells handles apart.</summary>
internal sealed class Routine : IRecyclable
{
    public Component? Owner;
    public IEnumerator<Wait>? Steps;
    public string Name = string.Empty;
    public int Generation;
    public bool Alive;
    public WaitKind Kind;
    public double ResumeAt;
    public long ReadyAfterFrame;

    bool IRecyclable.InUse => Alive;

    /// <summary>Ended or stopped: its steps are done with (a reusable routine goes back to its pool).</summary>
    void IRecyclable.Recycle()
    {
        Steps?.Dispose();
        Clear();
    }

    public void Clear()
    {
        Owner = null;
        Steps = null;
        Name = string.Empty;
        Alive = false;
        Generation++;
    }
}
