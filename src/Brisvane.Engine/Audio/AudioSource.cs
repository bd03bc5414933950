/*
 * Works out a WAV file's length from its header and plays clips through the host's sound output.
 * Play asks the output for a voice, which the source holds until Stop, a disable or the next Play
 * disposes of it. Volume, Pause and Resume act on that voice and do nothing to it when there is
 * none.
 */
namespace Brisvane.Engine;

/// <summary>A 16-bit PCM WAV file with the plain 44-byte header.</summary>
public sealed record AudioClip(string Name, string File, float Seconds)
{
    const int HeaderBytes = 44;
    const int ByteRateOffset = 28;

    public static AudioClip FromFile(string file)
    {
        using var reader = new BinaryReader(System.IO.File.OpenRead(file));
        reader.BaseStream.Position = ByteRateOffset;
        // Sound bytes over bytes per second: a file of 176,444 bytes at 88,200 a second gives
        // 176,400 / 88,200 = 2 seconds.
        float seconds = (reader.BaseStream.Length - HeaderBytes) / (float)reader.ReadInt32();
        return new AudioClip(Path.GetFileNameWithoutExtension(file), file, seconds);
    }
}

public interface ISoundOutput
{
    IVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playback. Disposing of it stops it.</summary>
public interface IVoice : IDisposable
{
    float Volume { set; }
    bool Paused { set; }
}

/// <summary>Plays one clip at a time.</summary>
public sealed class AudioSource : Component
{
    IVoice? voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    /// <summary>Plays the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null)
            voice = App.Host.Sound.Play(Clip, Volume, Loop);
    }

    public void Stop()
    {
        voice?.Dispose();
        voice = null;
    }

    public void Pause() => voice?.Paused = true;

    public void Resume() => voice?.Paused = false;

    protected override void OnDisable() => Stop();

    /// <summary>
    /// Dropped, not disposed of: the voice belongs to the source copied from, which may still be
    /// playing.
    /// </summary>
    protected internal override void OnCopied() => voice = null;
}
