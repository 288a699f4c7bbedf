namespace Quillary.Framework.Sound;

/// <summary>A sound source that belongs to its caller until it is released.</summary>
public interface ISoundPlayer
{
    string Name { get; }

    bool IsPlaying { get; }

    bool Is2D { get; set; }

    float Volume { get; set; }

    bool Loop { get; set; }

    void Play(AudioClip? clip);

    void Play(string soundName);

    void Stop();

    void Release();
}
