/*
 * Plays clips through raylib's audio device, which is opened once, by Open or by the first Play. A
 * looping clip becomes a stream that Update must feed; any other is loaded whole and plays on
 * unaided. If the device is not ready, Play returns a voice that does nothing. Voices are unloaded
 * by their own Dispose, while the speakers' Dispose closes just the device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brisvane.Desktop;

/// <summary>The sound device. Without one, everything plays in silence.</summary>
sealed class Speakers : ISoundOutput, IDisposable
{
    // Large enough that a slow frame does not starve the stream.
    const int BufferFrames = 8192;

    /// <summary>
    /// Holds the streams whose music is still loaded: Stream adds them, and a voice takes itself
    /// out when disposed.
    /// </summary>
    readonly List<Voice> voices = [];
    /// <summary>
    /// Runs once and keeps its answer, so a device that was missing at first is not looked for
    /// again. The complaints are silenced before the device is opened, since opening it is what
    /// sets them off. The buffer size is set before any stream is loaded, as it applies to those
    /// loaded afterwards.
    /// </summary>
    readonly Lazy<bool> ready = new(() =>
    {
        HushAlsa();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        return Raylib.IsAudioDeviceReady();
    });

    /// <summary>Opens the device now, and not at the first sound.</summary>
    public void Open() => _ = ready.Value;

    public IVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (!ready.Value)
            return new Silence();
        IVoice voice = loop ? Stream(clip) : new Effect(clip);
        voice.Volume = volume;
        return voice;
    }

    /// <summary>Feeds the music streams; call it once a frame.</summary>
    public void Update()
    {
        foreach (var voice in voices)
            voice.Feed();
    }

    public void Dispose()
    {
        // Value alone would open the device just to close it, so whether it was ever asked for is
        // checked first.
        if (ready is { IsValueCreated: true, Value: true })
            Raylib.CloseAudioDevice();
    }

    // On a machine without a sound card, Linux's sound library would print pages of complaints.
    static unsafe void HushAlsa()
    {
        // Where the library or its export is missing, nothing is done.
        if (
            NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        // The real handler is passed arguments; under the C calling convention the caller clears
        // them away, so a function that takes none can stand in.
        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    Voice Stream(AudioClip clip)
    {
        voices.Add(new Voice(clip, voices));
        return voices[^1];
    }

    sealed class Voice : IVoice
    {
        readonly Raylib_cs.Music music;
        readonly List<Voice> playing;

        public Voice(AudioClip clip, List<Voice> playing)
        {
            (music, this.playing) = (Raylib.LoadMusicStream(clip.File), playing);
            Raylib.PlayMusicStream(music);
        }

        public float Volume
        {
            set => Raylib.SetMusicVolume(music, value);
        }

        public bool Paused
        {
            set => (value ? (Action<Raylib_cs.Music>)Raylib.PauseMusicStream : Raylib.ResumeMusicStream)(music);
        }

        public void Feed() => Raylib.UpdateMusicStream(music);

        public void Dispose()
        {
            // Remove succeeds only the first time, so a second Dispose does not unload the music
            // again, and Update no longer feeds it.
            if (playing.Remove(this))
                Raylib.UnloadMusicStream(music);
        }
    }

    sealed class Effect : IVoice
    {
        readonly Sound sound;

        public Effect(AudioClip clip) => Raylib.PlaySound(sound = Raylib.LoadSound(clip.File));

        public float Volume
        {
            set => Raylib.SetSoundVolume(sound, value);
        }

        public bool Paused
        {
            set => (value ? (Action<Sound>)Raylib.PauseSound : Raylib.ResumeSound)(sound);
        }

        public void Dispose() => Raylib.UnloadSound(sound);
    }

    sealed class Silence : IVoice
    {
        public float Volume { private get; set; }
        public bool Paused { private get; set; }

        public void Dispose() { }
    }
}
