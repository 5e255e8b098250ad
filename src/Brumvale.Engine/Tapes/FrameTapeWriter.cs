/*
 * Turns frames into tape ops by comparing each one with the frame before it, so the state kept
 * here has to match what FrameTapeReader carries between frames. Append counts an identical frame
 * into a pending run, writes a small change in ticks as one byte, and hands anything else to
 * WriteFull. The pending run lives only in _repeat, so FlushRepeat has to come before any other op
 * and before Bytes or Mark looks at the sink.
 */
using Brumvale.Engine.Bytes;
using Brumvale.Engine.Input;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Tapes;

/// <summary>
/// Writes frames onto a tape as they are played: each frame's real length in ticks, its game delta when
/// that is not simply the real one, and its input, run-length coded. It writes into a buffer made at the
/// start, so recording costs nothing per frame.
/// </summary>
public sealed class FrameTapeWriter(int capacity = 1024 * 1024)
{
    private readonly ByteSink _sink = new(capacity);
    private long _ticks;
    private InputFrame _input;
    /// <summary>
    /// False at the start, so the first frame gets a full op, measured against zero ticks and a
    /// default input, as in the reader.
    /// </summary>
    private bool _previousPlain;
    private int _repeat;

    public int Frames { get; private set; }

    /// <summary>The tape so far; a repeat still being counted is written first.</summary>
    public ReadOnlySpan<byte> Bytes
    {
        get
        {
            FlushRepeat();
            return _sink.Written;
        }
    }

    /// <summary>Where the tape stands now: the first <see cref="TapeMark.Frames"/> frames are the first <see cref="TapeMark.Length"/> bytes.</summary>
    public TapeMark Mark()
    {
        // Frames already counts the pending run, so without this Length would fall short of it.
        FlushRepeat();
        return new TapeMark(_sink.Length, Frames);
    }

    public void Append(long realTicks, float gameDelta, in InputFrame frame, ReadOnlySpan<char> typed, string? pasted)
    {
        // Exact equality is wanted: the reader works out the delta with this same method, so only
        // a differing one is stored.
        var follows = gameDelta == FrameTapeReader.FollowingDelta(realTicks);
        // Where the pointer's place does not matter, the last canvas stands in, so its movement
        // alone does not end a run.
        var input = frame.PointerPlaceMatters ? frame : frame with { Canvas = _input.Canvas };
        var plain = follows && typed.IsEmpty && pasted is null;
        Frames++;
        if (plain && _previousPlain && input == _input)
        {
            if (realTicks == _ticks)
            {
                // A run's byte is its count less one: 64 gives 0x3F, while 65 would give 0x40, a
                // nudge.
                if (++_repeat == TapeOps.MaxRepeat)
                {
                    FlushRepeat();
                }

                return;
            }

            var nudge = realTicks - _ticks;
            // A nudge of 5 becomes 0x40 + 5 + 32 = 0x65; one of 32 would become 0x80, a full op.
            if (nudge is >= -TapeOps.NudgeBias and < TapeOps.NudgeBias)
            {
                FlushRepeat();
                _sink.Byte((byte)(TapeOps.NudgeBase + nudge + TapeOps.NudgeBias));
                _ticks = realTicks;
                return;
            }
        }

        FlushRepeat();
        WriteFull(realTicks, follows ? null : gameDelta, input, typed, pasted);
        _ticks = realTicks;
        _input = input;
        _previousPlain = plain;
    }

    private void WriteFull(long realTicks, float? gameDelta, in InputFrame input, ReadOnlySpan<char> typed, string? pasted)
    {
        // The parts are found while _ticks and _input still hold the previous frame; Append moves
        // them on afterwards.
        var parts = TapeOps.Parts.None;
        parts |= realTicks != _ticks ? TapeOps.Parts.Ticks : 0;
        parts |= gameDelta is not null ? TapeOps.Parts.GameDelta : 0;
        parts |= input.Pointer != _input.Pointer ? TapeOps.Parts.Pointer : 0;
        parts |= input.Canvas != _input.Canvas ? TapeOps.Parts.Canvas : 0;
        parts |= input.KeysPressed != _input.KeysPressed || input.KeysHeld != _input.KeysHeld || input.KeysReleased != _input.KeysReleased || input.OtherHeld != _input.OtherHeld || input.Pad != _input.Pad ? TapeOps.Parts.Keys : 0;
        parts |= typed.IsEmpty ? 0 : TapeOps.Parts.Typed;
        parts |= pasted is null ? 0 : TapeOps.Parts.Pasted;
        _sink.Byte((byte)(TapeOps.Full | (byte)parts));
        if ((parts & TapeOps.Parts.Ticks) != 0)
        {
            _sink.Signed(realTicks - _ticks);
        }

        if (gameDelta is { } delta)
        {
            _sink.Float(delta);
        }

        if ((parts & TapeOps.Parts.Pointer) != 0)
        {
            _sink.Byte((byte)input.Pointer);
        }

        if ((parts & TapeOps.Parts.Canvas) != 0)
        {
            _sink.Float(input.Canvas.X);
            _sink.Float(input.Canvas.Y);
        }

        if ((parts & TapeOps.Parts.Keys) != 0)
        {
            _sink.Unsigned(input.KeysPressed);
            _sink.Unsigned(input.KeysHeld);
            _sink.Unsigned(input.KeysReleased);
            _sink.Unsigned((ulong)input.OtherHeld);
            _sink.Unsigned(input.Pad);
        }

        if (!typed.IsEmpty)
        {
            WriteChars(typed);
        }

        // An empty paste is written as a count of zero, which keeps it distinct from null.
        if (pasted is not null)
        {
            WriteChars(pasted);
        }
    }

    private void WriteChars(ReadOnlySpan<char> chars)
    {
        _sink.Unsigned((ulong)chars.Length);
        foreach (var c in chars)
        {
            _sink.Unsigned(c);
        }
    }

    private void FlushRepeat()
    {
        if (_repeat > 0)
        {
            _sink.Byte((byte)(_repeat - 1));
            _repeat = 0;
        }
    }
}
