using Brumvale.Engine.Audio;

namespace Brumvale.Engine.Tests.Audio;

/// <summary>A clip synthesized on a worker thread reads as the clip made on the spot would, or fails loudly on first use.</summary>
public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_synthesized_in_the_background_has_the_samples_and_length_of_one_made_on_the_spot()
    {
        using var release = new ManualResetEventSlim();
        var samples = new float[22050];
        samples[100] = 0.5f;
        var clip = AudioClip.Synthesize("late", () =>
        {
            release.Wait();
            return samples;
        });

        var read = float.NaN;
        var releasedBeforeRead = false;
        var reader = new Thread(() =>
        {
            // Warm up on a ready clip first, so the only wait left for the reader is the synthesis.
            _ = new AudioClip("warm", [1f]).Length;
            read = clip.Length;
            releasedBeforeRead = release.IsSet;
        });
        reader.Start();

        // The synthesis is held until the reader is seen waiting, or has read without waiting.
        while (reader.IsAlive && (reader.ThreadState & ThreadState.WaitSleepJoin) == 0)
        {
            Thread.Yield();
        }

        release.Set();
        reader.Join();

        Assert.True(releasedBeforeRead, "the reader saw the clip before its synthesis was done");
        Assert.Equal(0.5f, read);
        Assert.Equal(0.5f, clip.Samples.Span[100]);
        Assert.Equal(new AudioClip("now", samples).Length, clip.Length);
    }

    public static TheoryData<Func<float[]>, Type> Failures => new()
    {
        { () => throw new InvalidDataException("bad score"), typeof(InvalidDataException) },
        { () => [], typeof(ArgumentException) },
        { () => null!, typeof(InvalidOperationException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_synthesis_that_fails_or_makes_nothing_is_reported_where_the_clip_is_first_used(Func<float[]> synthesize, Type failure)
    {
        var clip = AudioClip.Synthesize("broken", synthesize);
        Assert.IsType(failure, Record.Exception(() => clip.Samples.Length), exactMatch: false);
        Assert.IsType(failure, Record.Exception(() => clip.Length), exactMatch: false);
    }
}
