/*
 * Pins what stored settings do at the edges of their ranges: reading a number from outside gives
 * the key's default, while setting one moves it to the nearest end. The reading tests write raw
 * values straight into a PreferenceStore, past the keys' own checks, and read them back through
 * the typed keys; the setting test goes the other way. PlayerPrefs is static, so Use must name the
 * test's store before a key is read or set. The last two tests check the same keys in a running
 * game, through the tutorial text and the settings sliders.
 */
using Brumvale.Engine.Storage;
using Brumvale.Platform;
using Brumvale.Platform.Stored;
using Brumvale.UI.Tutorial;

namespace Brumvale.Tests.Platform.Stored;

public sealed class StoredRangeTests
{
    /// <summary>A value a hand, an old build or a damaged file left, and what the game reads from it.</summary>
    public static TheoryData<string, float, float> FloatCases => new()
    {
        { "TextSpeed", 0, 2 },
        { "TextSpeed", -3, 2 },
        { "TextSpeed", float.NaN, 2 },
        { "TextSpeed", float.PositiveInfinity, 2 },
        { "TextSpeed", 4, 4 },
        { "TextSpeed", 1, 1 },
        { "AutoMoveText", 0, 5 },
        { "AutoMoveText", 1000, 5 },
        { "AutoMoveText", 8, 8 },
        { "HighscoreScore[3]", float.NaN, 0 },
        { "HighscoreScore[3]", -5, 0 },
        { "HighscoreScore[3]", 1234.5f, 1234.5f },
    };

    /// <summary>
    /// Values outside the range give the default, as master volume -30 reads 100, while values
    /// inside move to a step, as music volume 44 reads 40. Zero effects volume is a real choice and
    /// stays. A window's x may be negative, since a monitor can lie left of the main one.
    /// </summary>
    public static TheoryData<string, int, int> IntCases => new()
    {
        { "MASTER_VOLUME", -30, 100 },
        { "MASTER_VOLUME", 101, 100 },
        { "MUSIC_VOLUME", 44, 40 },
        { "EFFECTS_VOLUME", 0, 0 },
        { "SCREEN_SHAKE", 95, 100 },
        { "SCREEN_SHAKE", -1, 100 },
        { "SCREEN_SHAKE", 30, 30 },
        { "WINDOW_WIDTH", 0, 1280 },
        { "WINDOW_HEIGHT", -720, 720 },
        { "WINDOW_MONITOR", -1, 0 },
        { "WINDOW_X", -2000, -2000 },
        { "IS_TUTORIAL_COMPLETE", 7, 7 },
    };

    [Theory]
    [MemberData(nameof(FloatCases))]
    public void A_stored_number_outside_its_range_reads_as_its_default(string name, float stored, float read)
    {
        var prefs = new PreferenceStore();
        prefs.SetFloat(name, stored);
        PlayerPrefs.Use(prefs);

        Assert.Equal(read, Key<FloatKey>(name).Get());
    }

    [Theory]
    [MemberData(nameof(IntCases))]
    public void A_stored_whole_number_outside_its_range_reads_as_its_default_and_one_inside_on_its_step(string name, int stored, int read)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(name, stored);
        PlayerPrefs.Use(prefs);

        Assert.Equal(read, Key<IntKey>(name).Get());
        // Reading straight from a store must agree with reading through PlayerPrefs, or the two
        // routes would disagree about the same file.
        Assert.Equal(read, Key<IntKey>(name).ReadFrom(prefs));
    }

    [Fact]
    public void Every_default_and_every_choice_lies_in_its_keys_range()
    {
        foreach (var entry in StoredSettings.All)
        {
            switch (entry)
            {
                case IntKey key:
                    // The Clamp check asks for more than Contains: a default that clamping moved
                    // would read as one number and be stored as another.
                    Assert.True(key.Range.Contains(key.Default) && key.Range.Clamp(key.Default) == key.Default, key.Name);
                    break;
                case FloatKey key:
                    Assert.True(key.Range.Contains(key.Default), key.Name);
                    Assert.All(key.Choices, choice => Assert.True(key.Range.Contains(choice), key.Name));
                    break;
            }
        }
    }

    [Fact]
    public void A_value_set_outside_its_range_is_stored_at_the_nearest_end()
    {
        var prefs = new PreferenceStore();
        PlayerPrefs.Use(prefs);

        // The five cases: 250 comes down to 100, -5 comes up to 0, 36 goes to the step at 40, and
        // a text speed of 0 becomes 1. NaN has no nearest end, and comparisons with it are false,
        // so it has to be caught separately and becomes the default 5.
        StoredSettings.MasterVolume.Set(250);
        StoredSettings.ScreenShake.Set(-5);
        StoredSettings.EffectsVolume.Set(36);
        TextPrefs.SetTextSpeed(0);
        TextPrefs.SetAutoMoveWaitTime(float.NaN);

        Assert.Equal(100, prefs.GetInt("MASTER_VOLUME"));
        Assert.Equal(0, prefs.GetInt("SCREEN_SHAKE"));
        Assert.Equal(40, prefs.GetInt("EFFECTS_VOLUME"));
        Assert.Equal(1, prefs.GetFloat("TextSpeed"));
        Assert.Equal(5, prefs.GetFloat("AutoMoveText"));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_stored_text_speed_of_nothing_still_types_the_tutorial_and_lets_the_run_go_on(float stored)
    {
        var prefs = new PreferenceStore();
        prefs.SetFloat("TextSpeed", stored);
        var f = new GameFixture(prefs: prefs);
        // The box is looked up before the run starts, so inactive objects have to be included.
        var box = f.Host.Scene.FindComponent<TextBoxController>(includeInactive: true)!;

        f.StartRun();
        f.Host.RunSeconds(1.5);

        Assert.True(box.SceneObject.ActiveInHierarchy);
        // Some text must have been typed within 1.5 seconds, which proves that the default speed
        // of 2 is really used for typing and not merely reported.
        Assert.StartsWith("I have", box.textUI!.Text, StringComparison.Ordinal);
        Assert.Equal(2f, box.textSpeed);
    }

    [Fact]
    public void The_settings_sliders_span_their_keys_ranges_in_their_steps()
    {
        var f = new GameFixture();
        var keys = new Dictionary<string, IntKey>
        {
            ["MasterVolume"] = StoredSettings.MasterVolume,
            ["MusicVolume"] = StoredSettings.MusicVolume,
            ["EffectsVolume"] = StoredSettings.EffectsVolume,
            ["ScreenShake"] = StoredSettings.ScreenShake,
        };
        var sliders = 0;
        foreach (var obj in f.Host.Scene.Objects)
        {
            if (keys.TryGetValue(obj.Name, out var key) && obj.GetComponent<Engine.UI.Slider>() is { } slider)
            {
                // Minimum, maximum and step are compared together, so a slider cannot offer a
                // position that its key would reject or shift.
                Assert.Equal(key.Range, new IntRange(slider.Minimum, slider.Maximum, slider.Step));
                sliders++;
            }
        }

        // The settings screen and the pause panel's settings each have the four.
        Assert.Equal(8, sliders);
    }

    /// <summary>
    /// Finds a key by exact name. An unknown name throws, and so does the cast when the key is of
    /// another type, so a mistyped test case fails instead of passing unnoticed.
    /// </summary>
    private static T Key<T>(string name)
        where T : StoredKey
    {
        foreach (var entry in StoredSettings.All)
        {
            if (entry.Name == name)
            {
                return (T)entry;
            }
        }

        throw new KeyNotFoundException(name);
    }
}
