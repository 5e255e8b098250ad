using System.Numerics;
using Brumvale.Engine.Bytes;
using Brumvale.Engine.Input;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Tapes;

/// <summary>
/// Plays a frame tape back one frame at a time, without allocating (but for a pasted text). A tape that
/// ends early, runs on past its frame count or holds an impossible value sets <see cref="Failed"/>.
/// </summary>
public sealed class FrameTapeReader
{
    private const int MaxTyped = 32;

    private readonly ByteSource _source;
    private readonly char[] _typed = new char[MaxTyped];
    private int _typedCount;
    private int _repeat;

    public FrameTapeReader(ReadOnlyMemory<byte> tape, int frames)
    {
        _source = new ByteSource(tape);
        Frames = frames;
    }

    public int Frames { get; }

    /// <summary>Frames handed out so far.</summary>
    public int Played { get; private set; }

    public bool Failed { get; private set; }

    public long RealTicks { get; private set; }

    public float GameDelta { get; private set; }

    public InputFrame Input { get; private set; }

    public ReadOnlySpan<char> Typed => _typed.AsSpan(0, _typedCount);

    public string? Pasted { get; private set; }

    /// <summary>Moves to the next frame; false at the end of the tape or when it is damaged.</summary>
    public bool MoveNext()
    {
        if (Failed || Played >= Frames)
        {
            // Every frame was played: anything left over means the tape is not what it says.
            Failed |= Played >= Frames && (_repeat > 0 || !_source.AtEnd);
            return false;
        }

        if (_repeat > 0)
        {
            _repeat--;
            Played++;
            return true;
        }

        var op = _source.Byte();
        _typedCount = 0;
        Pasted = null;
        if (op < TapeOps.NudgeBase)
        {
            _repeat = op;
        }
        else if (op < TapeOps.Full)
        {
            RealTicks += op - TapeOps.NudgeBase - TapeOps.NudgeBias;
        }

        GameDelta = FollowingDelta(RealTicks);
        if (op >= TapeOps.Full)
        {
            ReadFull((TapeOps.Parts)(op & ~TapeOps.Full));
        }

        Failed |= _source.Failed || RealTicks < 0;
        if (Failed)
        {
            return false;
        }

        Played++;
        return true;
    }

    /// <summary>The game delta of a frame that simply followed the real clock, as the scene took it.</summary>
    public static float FollowingDelta(long realTicks) => Math.Clamp(TickClock.Seconds(realTicks), 0f, GameTime.MaxFrameDelta);

    private void ReadFull(TapeOps.Parts parts)
    {
        var input = Input;
        if ((parts & TapeOps.Parts.Ticks) != 0)
        {
            RealTicks += _source.Signed();
        }

        GameDelta = FollowingDelta(RealTicks);
        if ((parts & TapeOps.Parts.GameDelta) != 0)
        {
            GameDelta = _source.Float();
            Failed |= !float.IsFinite(GameDelta) || GameDelta < 0;
        }

        if ((parts & TapeOps.Parts.Pointer) != 0)
        {
            input = input with { Pointer = (InputFrame.PointerBits)_source.Byte() };
        }

        if ((parts & TapeOps.Parts.Canvas) != 0)
        {
            input = input with { Canvas = new Vector2(_source.Float(), _source.Float()) };
        }

        if ((parts & TapeOps.Parts.Keys) != 0)
        {
            input = input with { KeysPressed = _source.Unsigned(), KeysHeld = _source.Unsigned(), KeysReleased = _source.Unsigned(), OtherHeld = (int)Math.Min(_source.Unsigned(), int.MaxValue), Pad = _source.Unsigned() };
        }

        if ((parts & TapeOps.Parts.Typed) != 0)
        {
            var n = _source.Count();
            Failed |= n > MaxTyped;
            for (var i = 0; i < n && !Failed; i++)
            {
                _typed[i] = Char();
            }

            _typedCount = Failed ? 0 : n;
        }

        if ((parts & TapeOps.Parts.Pasted) != 0)
        {
            var n = _source.Count();
            var chars = new char[n];
            for (var i = 0; i < n; i++)
            {
                chars[i] = Char();
            }

            Pasted = new string(chars);
        }

        Input = input;
    }

    private char Char()
    {
        var value = _source.Unsigned();
        Failed |= value > char.MaxValue;
        return (char)value;
    }
}
