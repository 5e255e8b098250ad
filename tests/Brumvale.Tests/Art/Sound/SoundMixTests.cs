using Brumvale.Art.Sound;
using Brumvale.Engine.Audio;
using Xunit.Abstractions;

namespace Brumvale.Tests.Art.Sound;

/// <summary>
/// The mix as the run plays it: every sound at the volume its source in the game scene gives it, the engine
/// while climbing. The crash is the loudest moment a run has: theme, engine, the blast, the shield breaking,
/// a drone's alert, the grounds' rumble, a pickup and a speed step all at once.
/// </summary>
public sealed class SoundMixTests(ITestOutputHelper output)
{
    private static readonly string[] LoudestMoment = ["music", "engine", "explosion", "shield-down", "drone-alert", "rumble", "pickup", "speed-up"];

    [Fact]
    public void The_engine_sits_under_the_music_the_effects_above_both_and_the_loudest_moment_never_clips()
    {
        var f = new GameFixture();
        f.StartSafeRun();
        f.Press();
        f.Host.RunSeconds(20);
        var levels = SourceLevels(f);

        var music = Rms(levels["music"]);
        var engine = Rms(levels["engine"]);
        var worstPeak = LoudestMix(levels);

        output.WriteLine($"engine {Db(engine / music):+0.0;-0.0} dB against the music; loudest moment peaks at {worstPeak:0.00} of full scale ({Db(worstPeak):0.0} dBFS)");
        Assert.True(engine < music * Decibels(-3), $"engine {Db(engine / music):0.0} dB against the music");
        foreach (var name in new[] { "explosion", "shield-down", "drone-alert", "pickup" })
        {
            Assert.True(Rms(levels[name], activeOnly: true) > music, $"{name} sits under the music");
        }

        Assert.True(worstPeak < 1.0, $"the loudest moment reaches {worstPeak:0.00}");
    }

    /// <summary>
    /// The loudest sample of the crash moment: every effect starting together, the engine looping under
    /// them, over the theme at each tenth of a second of its length.
    /// </summary>
    private static double LoudestMix(Dictionary<string, float[]> levels)
    {
        var music = levels["music"];
        var engine = levels["engine"];
        var effects = LoudestMoment.Where(n => n is not "music" and not "engine").Select(n => levels[n]).ToArray();
        var length = effects.Max(e => e.Length);
        var mix = new double[length];
        for (var i = 0; i < length; i++)
        {
            mix[i] = engine[i % engine.Length];
            foreach (var e in effects)
            {
                mix[i] += i < e.Length ? e[i] : 0;
            }
        }

        var loudest = 0.0;
        for (var start = 0; start < music.Length; start += SoundBank.SampleRate / 10)
        {
            for (var i = 0; i < length; i++)
            {
                loudest = Math.Max(loudest, Math.Abs(mix[i] + music[(start + i) % music.Length]));
            }
        }

        return loudest;
    }

    /// <summary>Each clip's samples scaled by the loudest volume a source in the scene plays it at.</summary>
    private static Dictionary<string, float[]> SourceLevels(GameFixture f)
    {
        var sources = new List<AudioSource>();
        foreach (var obj in f.Host.Scene.Objects)
        {
            if (obj.Parent is null)
            {
                obj.GetComponentsInChildren(sources, includeInactive: true);
            }
        }

        var volumes = new Dictionary<string, (AudioClip Clip, float Volume)>();
        foreach (var source in sources)
        {
            if (source.Clip is { } clip && (!volumes.TryGetValue(clip.Name, out var known) || known.Volume < source.Volume))
            {
                volumes[clip.Name] = (clip, source.Volume);
            }
        }

        var levels = new Dictionary<string, float[]>();
        foreach (var (name, (clip, volume)) in volumes)
        {
            levels[name] = clip.Samples.ToArray().Select(s => s * volume).ToArray();
        }

        return levels;
    }

    private static double Peak(float[] samples) => samples.Max(s => Math.Abs(s));

    /// <summary>The loudness while the sound sounds: an effect's silent tail is left out.</summary>
    private static double Rms(float[] samples, bool activeOnly = false)
    {
        var floor = activeOnly ? Peak(samples) * 0.05 : -1;
        var sum = 0.0;
        var n = 0;
        foreach (var s in samples)
        {
            if (Math.Abs(s) > floor)
            {
                sum += s * (double)s;
                n++;
            }
        }

        return Math.Sqrt(sum / n);
    }

    private static double Db(double ratio) => 20 * Math.Log10(ratio);

    private static double Decibels(double db) => Math.Pow(10, db / 20);
}
