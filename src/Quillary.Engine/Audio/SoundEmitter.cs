namespace Quillary.Engine.Audio;

/// <summary>Plays one clip at a time, on real time. It falls silent when it is disabled.</summary>
public sealed class SoundEmitter : Component
{
    // World units from the centre at which a placed sound is heard from one side only.
    const float PanDistance = 10;

    Voice? voice;

    public AudioClip? Clip { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>The playing speed: 2 is an octave higher.</summary>
    public float Pitch { get; set => Change(ref field, MathF.Max(value, 0)); } = 1;

    public bool Loop { get; set => Change(ref field, value); }

    /// <summary>0 sounds alike in both ears; 1 comes from the side of the world on which the object stands.</summary>
    public float Spatial { get; set => Change(ref field, Maths.Clamp01(value)); }

    public bool IsPlaying => voice is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the clip.</summary>
    public float Time => voice?.Time ?? 0;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (!IsActiveAndEnabled || Clip == null) return;
        voice = new Voice(Clip.Pcm);
        UpdateVoice();
        AudioMixer.Add(voice);
    }

    public void Stop()
    {
        voice?.IsStopping = true;
        voice = null;
    }

    public void Pause() => voice?.IsPaused = true;

    public void Resume() => voice?.IsPaused = false;

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    void Change<T>(ref T setting, T value)
    {
        setting = value;
        UpdateVoice();
    }

    void UpdateVoice()
    {
        if (voice == null) return;
        (voice.Volume, voice.Pitch, voice.Loop) = (Volume, Pitch, Loop);
        voice.Pan = Spatial * Math.Clamp(Transform.Position.X / PanDistance, -1, 1);
    }
}
