using Brumvale.Art.Sound;

namespace Brumvale.Tests.Art.Sound;

/// <summary>Renders every sound once for the whole class; the theme takes a moment.</summary>
public sealed class RenderedSounds
{
    public Dictionary<string, float[]> All { get; } = new()
    {
        ["music"] = SoundBank.Music(),
        ["engine hum"] = SoundBank.EngineHum(),
        ["explosion"] = SoundBank.Explosion(),
        ["ground rumble"] = SoundBank.GroundRumble(),
        ["drone alert"] = SoundBank.DroneAlert(),
        ["button"] = SoundBank.Button(),
        ["back"] = SoundBank.Back(),
        ["fanfare"] = SoundBank.Fanfare(),
        ["game over"] = SoundBank.GameOver(),
        ["error"] = SoundBank.Error(),
        ["pickup"] = SoundBank.Pickup(),
        ["mover pickup"] = SoundBank.MoverPickup(),
        ["countdown tick"] = SoundBank.CountdownTick(),
        ["speed up"] = SoundBank.SpeedUp(),
        ["ready"] = SoundBank.ReadyBeep(),
        ["go"] = SoundBank.GoBeep(),
        ["shield up"] = SoundBank.ShieldUp(),
        ["shield down"] = SoundBank.ShieldDown(),
        ["typing"] = SoundBank.Typing(),
    };
}

public class SoundTests(RenderedSounds sounds) : IClassFixture<RenderedSounds>
{
    [Theory]
    [InlineData("music", 30.0, 40.0, 0.55)]
    [InlineData("engine hum", 1.0, 2.0, 0.9)]
    [InlineData("explosion", 1.0, 1.4, 0.9)]
    [InlineData("ground rumble", 1.9, 2.1, 0.9)]
    [InlineData("drone alert", 0.1, 0.4, 0.9)]
    [InlineData("button", 0.03, 0.2, 0.9)]
    [InlineData("back", 0.05, 0.25, 0.9)]
    [InlineData("fanfare", 0.8, 1.3, 0.9)]
    [InlineData("game over", 1.2, 1.8, 0.9)]
    [InlineData("error", 0.2, 0.5, 0.9)]
    [InlineData("pickup", 0.2, 0.6, 0.9)]
    [InlineData("mover pickup", 0.2, 0.6, 0.9)]
    [InlineData("countdown tick", 0.05, 0.2, 0.9)]
    [InlineData("speed up", 0.2, 0.6, 0.9)]
    [InlineData("ready", 0.1, 0.3, 0.9)]
    [InlineData("go", 0.3, 0.6, 0.9)]
    [InlineData("shield up", 0.3, 0.8, 0.9)]
    [InlineData("shield down", 0.3, 0.8, 0.9)]
    [InlineData("typing", 0.02, 0.05, 0.9)]
    public void Each_sound_lasts_its_time_and_never_clips(string name, double minSeconds, double maxSeconds, double ceiling)
    {
        var samples = sounds.All[name];
        var peak = 0f;
        foreach (var s in samples)
        {
            Assert.True(float.IsFinite(s));
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        Assert.InRange(samples.Length / (double)SoundBank.SampleRate, minSeconds, maxSeconds);
        Assert.InRange(peak, 0.1, ceiling);
    }

    [Theory]
    [InlineData("explosion")]
    [InlineData("ground rumble")]
    [InlineData("drone alert")]
    [InlineData("button")]
    [InlineData("back")]
    [InlineData("fanfare")]
    [InlineData("game over")]
    [InlineData("error")]
    [InlineData("pickup")]
    [InlineData("mover pickup")]
    [InlineData("countdown tick")]
    [InlineData("speed up")]
    [InlineData("ready")]
    [InlineData("go")]
    [InlineData("shield up")]
    [InlineData("shield down")]
    [InlineData("typing")]
    public void An_effect_starts_and_ends_at_silence(string name)
    {
        var samples = sounds.All[name];

        foreach (var s in new[] { samples[0], samples[1], samples[^2], samples[^1] })
        {
            Assert.InRange(s, -0.02f, 0.02f);
        }
    }

    [Fact]
    public void The_music_sits_under_the_effects()
    {
        var music = Peak(sounds.All["music"]);

        foreach (var (name, samples) in sounds.All)
        {
            if (name is not "music" and not "typing")
            {
                Assert.True(Peak(samples) >= music, $"{name} is quieter than the music");
            }
        }
    }

    [Fact]
    public void The_music_loops_without_a_jump()
    {
        var m = sounds.All["music"];

        Assert.InRange(m[^1] - m[0], -0.01f, 0.01f);
        Assert.InRange((m[1] - m[0]) - (m[^1] - m[^2]), -0.01f, 0.01f);
    }

    [Fact]
    public void The_engine_hum_loops_seamlessly()
    {
        var h = sounds.All["engine hum"];

        // Across the loop point the wave must move no more, and bend no more, than anywhere inside it.
        var steepest = 0f;
        var sharpest = 0f;
        for (var i = 1; i < h.Length - 1; i++)
        {
            steepest = MathF.Max(steepest, MathF.Abs(h[i + 1] - h[i]));
            sharpest = MathF.Max(sharpest, MathF.Abs(h[i + 1] - 2 * h[i] + h[i - 1]));
        }

        Assert.True(MathF.Abs(h[0] - h[^1]) <= steepest * 1.01f);
        Assert.True(MathF.Abs(h[0] - 2 * h[^1] + h[^2]) <= sharpest * 1.01f);
        Assert.True(MathF.Abs(h[1] - 2 * h[0] + h[^1]) <= sharpest * 1.01f);
    }

    [Fact]
    public void Noisy_sounds_come_out_the_same_at_every_start()
    {
        Assert.Equal(sounds.All["explosion"], SoundBank.Explosion());
        Assert.Equal(sounds.All["ground rumble"], SoundBank.GroundRumble());
    }

    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.63)]
    [InlineData("G#5", 830.61)]
    [InlineData("Bb3", 233.08)]
    [InlineData("E2", 82.41)]
    public void Note_names_are_in_tune(string name, double hertz)
    {
        Assert.Equal(hertz, Pitch.Frequency(name), 0.01);
    }

    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }

        return peak;
    }
}
