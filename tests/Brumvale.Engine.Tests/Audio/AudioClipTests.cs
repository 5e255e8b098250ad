using Brumvale.Engine.Audio;

namespace Brumvale.Engine.Tests.Audio;

/// <summary>A clip synthesized on a worker thread reads as the clip made on the spot would, or fails loudly on first use.</summary>
public sealed class AudioClipTests
{
    [Fact]
    public async Task A_clip_synthesized_in_the_background_has_the_samples_and_length_of_one_made_on_the_spot()
    {
        using var release = new ManualResetEventSlim();
        var samples = new float[22050];
        samples[100] = 0.5f;
        var clip = AudioClip.Synthesize("late", () =>
        {
            release.Wait();
            return samples;
        });

        // The reader waits for the synthesis rather than seeing an empty clip.
        var length = Task.Run(() => clip.Length);
        Assert.NotSame(length, await Task.WhenAny(length, Task.Delay(50)));
        release.Set();
        Assert.Equal(0.5f, await length);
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
