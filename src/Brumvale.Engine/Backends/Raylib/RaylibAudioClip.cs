using System.Runtime.InteropServices;
using Brumvale.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Brumvale.Engine.Backends.Raylib;

/// <summary>
/// A clip uploaded once, on first use: a sound whose aliases play the one-shots, and a WAV image in native
/// memory that every looping stream of the clip decodes from while it plays.
/// </summary>
internal sealed unsafe class RaylibAudioClip
{
    private readonly AudioClip _clip;
    private Sound _sound;
    private bool _hasSound;
    private byte* _wav;
    private int _wavSize;

    public RaylibAudioClip(AudioClip clip) => _clip = clip;

    /// <summary>A one-shot voice: shares the uploaded samples, has its own volume, pitch and play head.</summary>
    public Sound LoadAlias()
    {
        if (!_hasSound)
        {
            _sound = Upload();
            _hasSound = true;
        }

        return LoadSoundAlias(_sound);
    }

    /// <summary>A looping voice: Raylib refills a stream from the WAV image and wraps at its end without a gap.</summary>
    public Music LoadLoop()
    {
        if (_wav is null)
        {
            BuildWav();
        }

        Music music;
        fixed (byte* fileType = ".wav\0"u8)
        {
            music = LoadMusicStreamFromMemory((sbyte*)fileType, _wav, _wavSize);
        }

        music.Looping = true;
        return music;
    }

    /// <summary>Call once every voice of the clip is unloaded.</summary>
    public void Unload()
    {
        if (_hasSound)
        {
            UnloadSound(_sound);
            _hasSound = false;
        }

        if (_wav is not null)
        {
            NativeMemory.Free(_wav);
            _wav = null;
        }
    }

    private Sound Upload()
    {
        var samples = _clip.Samples.Span;
        var pcm = new short[samples.Length];
        RaylibAudioPcm.ToPcm16(samples, pcm);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)_clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };

            // The sound gets its own copy of the samples, so the managed buffer may go after this.
            return LoadSoundFromWave(wave);
        }
    }

    private void BuildWav()
    {
        var samples = _clip.Samples.Span;
        _wavSize = RaylibAudioPcm.WavSize(samples.Length);
        _wav = (byte*)NativeMemory.Alloc((nuint)_wavSize);
        RaylibAudioPcm.WriteWav(samples, _clip.SampleRate, new Span<byte>(_wav, _wavSize));
    }
}
