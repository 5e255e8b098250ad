/*
 * Checks that recorded frames survive a round trip through the tape writer and reader, and that
 * input state survives capture and restore. Sample builds a varied run of frames that two tests
 * feed to a FrameTapeWriter; its bytes and frame count then go to a FrameTapeReader, which needs
 * both. The reader reports trouble through Failed, not an exception, so a test has to read to the
 * end before it looks there.
 */
using System.Numerics;
using Brumvale.Engine.Input;
using Brumvale.Engine.Tapes;
using Brumvale.Engine.Timing;

namespace Brumvale.Engine.Tests.Tapes;

public sealed class FrameTapeTests
{
    /// <summary>
    /// The resting input the samples vary with "with": pointer in view, window focused, nothing
    /// pressed.
    /// </summary>
    private static readonly InputFrame Idle = new(InputFrame.PointerBits.InView | InputFrame.PointerBits.Focused, new Vector2(10, 20), 0, 0, 0);

    private sealed record Frame(long Ticks, float Delta, InputFrame Input, string Typed = "", string? Pasted = null);

    /// <summary>A sample of what a launch gives a tape: long steady stretches, wobble, stalls, a slowed clock, typing and a paste.</summary>
    private static List<Frame> Sample()
    {
        var frames = new List<Frame>();
        var held = Idle with { Pointer = Idle.Pointer | InputFrame.PointerBits.Held, Canvas = new Vector2(300.5f, 200.25f) };
        // 200 is three runs of 64 and 8 over, so a steady run also has to end partway through a
        // group.
        for (var i = 0; i < 200; i++)
        {
            frames.Add(new Frame(100, TickClock.Seconds(100), Idle));
        }

        frames.Add(new Frame(100, TickClock.Seconds(100), held with { Pointer = held.Pointer | InputFrame.PointerBits.Pressed }));
        for (var i = 0; i < 70; i++)
        {
            // Ticks cycle through 98, 99, 100, 101, 102, so neighbouring frames differ in length.
            var ticks = 100 + (i % 5) - 2;
            frames.Add(new Frame(ticks, TickClock.Seconds(ticks), held with { Canvas = held.Canvas + new Vector2(i % 3, 0) }));
        }

        // For the stall and the two frames after it the delta is given outright, not worked out
        // from the ticks, so a tape has to carry it separately.
        frames.Add(new Frame(5000, GameTime.MaxFrameDelta, held));
        frames.Add(new Frame(100, 0.004f, held));
        frames.Add(new Frame(100, 0.004f, held));
        frames.Add(new Frame(100, TickClock.Seconds(100), Idle with { Pointer = Idle.Pointer | InputFrame.PointerBits.Released }, "Zoë"));
        // A frame of no ticks and no delta still has to carry its key press and its paste.
        frames.Add(new Frame(0, 0, Idle with { KeysPressed = 1UL << (int)Key.Enter, KeysHeld = 1UL << (int)Key.Enter }, Pasted: "PASTED ✓"));
        frames.Add(new Frame(140, TickClock.Seconds(140), Idle with { KeysHeld = 1UL << (int)Key.Enter, Pointer = Idle.Pointer | InputFrame.PointerBits.OtherPressed, OtherHeld = 2 }));
        // The pad bits sit at 48, 16 and 0, so cutting the value to 32 bits would lose one.
        frames.Add(new Frame(140, TickClock.Seconds(140), Idle with { KeysHeld = 1UL << (int)Key.Enter, Pad = (1UL << 48) | (1UL << 16) | 1 }));
        frames.Add(new Frame(100, TickClock.Seconds(100), Idle with { KeysReleased = 1UL << (int)Key.Enter }));
        return frames;
    }

    [Fact]
    public void Every_frame_comes_back_as_it_went_in_and_steady_stretches_cost_a_byte_per_sixty_four_frames()
    {
        var frames = Sample();
        var writer = new FrameTapeWriter(64);
        foreach (var f in frames)
        {
            writer.Append(f.Ticks, f.Delta, f.Input, f.Typed, f.Pasted);
        }

        var reader = new FrameTapeReader(writer.Bytes.ToArray(), writer.Frames);
        foreach (var f in frames)
        {
            Assert.True(reader.MoveNext());
            Assert.Equal(f.Ticks, reader.RealTicks);
            Assert.Equal(f.Delta, reader.GameDelta);
            Assert.Equal(f.Input.Pointer, reader.Input.Pointer);
            Assert.Equal((f.Input.KeysPressed, f.Input.KeysHeld, f.Input.KeysReleased, f.Input.OtherHeld, f.Input.Pad), (reader.Input.KeysPressed, reader.Input.KeysHeld, reader.Input.KeysReleased, reader.Input.OtherHeld, reader.Input.Pad));
            // Where the pointer's place does not matter, the tape is not held to giving it back.
            if (f.Input.PointerPlaceMatters)
            {
                Assert.Equal(f.Input.Canvas, reader.Input.Canvas);
            }

            Assert.Equal(f.Typed, reader.Typed.ToString());
            Assert.Equal(f.Pasted, reader.Pasted);
        }

        // MoveNext returns false at a proper end and on a broken tape alike; only Failed tells
        // them apart.
        Assert.False(reader.MoveNext());
        Assert.False(reader.Failed);

        var steady = new FrameTapeWriter(64);
        for (var i = 0; i < 6400; i++)
        {
            steady.Append(100, TickClock.Seconds(100), Idle, default, null);
        }

        // 6400 frames at 64 to the byte make 100 bytes, with up to ten more allowed.
        Assert.InRange(steady.Bytes.Length, 100, 110);
    }

    [Fact]
    public void A_tape_cut_short_or_claiming_other_frame_counts_fails_instead_of_playing_on()
    {
        var writer = new FrameTapeWriter(64);
        foreach (var f in Sample())
        {
            writer.Append(f.Ticks, f.Delta, f.Input, f.Typed, f.Pasted);
        }

        var bytes = writer.Bytes.ToArray();
        // Three bytes missing, one frame too many claimed, and one too few: in the last case all
        // the claimed frames are there, yet the bytes left over must count as a failure.
        foreach (var (tape, frames) in new[] { (bytes[..^3], writer.Frames), (bytes, writer.Frames + 1), (bytes, writer.Frames - 1) })
        {
            var reader = new FrameTapeReader(tape, frames);
            while (reader.MoveNext())
            {
            }

            Assert.True(reader.Failed);
        }
    }

    [Fact]
    public void Capture_and_restore_carry_every_key_and_the_pointer()
    {
        // Keys are kept as bits of a ulong. C# takes a shift count modulo 64, so a key numbered 64
        // would share the bit of key 0.
        Assert.True((int)Key.Count <= 64);
        var input = new InputState();
        input.SetPointer(new Vector2(5, 6), inView: false);
        input.PressPointer();
        input.PressKey(Key.Space);
        input.ReleaseKey(Key.Up);
        input.WindowFocused = false;
        input.PressOtherButton();
        var frame = input.Capture();

        var other = new InputState();
        // Held before the restore, so the test can tell replacing the state from merging into it.
        other.PressKey(Key.Escape);
        other.Restore(frame, "ab", "c");

        Assert.Equal(frame, other.Capture());
        Assert.False(other.IsHeld(Key.Escape));
        Assert.True(other.WasPressed(Key.Space) && other.IsHeld(Key.Space) && other.WasReleased(Key.Up));
        Assert.Equal("ab", other.Typed.ToString());
        Assert.Equal("c", other.Pasted);
        Assert.True(other.OtherButtonPressed && other.OtherButtonsHeld == 1);
    }
}
