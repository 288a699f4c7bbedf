/*
 * Plays one looping music clip on a single emitter and moves its volume with a fade routine. At
 * most one fade runs, since starting another stops the one before. Switching music off stops the
 * emitter but leaves its clip set, so that switching it on can play the clip again.
 */
using System.Collections;

namespace Quillary.Framework.Sound;

public sealed partial class SoundManager
{
    const float ShortestFade = 0.0001f;

    SoundEmitter? m_BGM;
    bool m_IsBGMOn = true;
    Routine? m_CurrentBGMFadeRoutine;

    public event Action<bool>? onBGMEnableChanged;

    public bool IsBGMOn => m_IsBGMOn;

    public bool PlayBGMFadeIn(string? audioName, float fadeInTime, Action? onFinish = null) =>
        GetAudioConfig(audioName) is { } config && PlayBGMFadeIn(config.clip, fadeInTime, config.volume, onFinish);

    /// <summary>Replaces the music. While music is off the clip is held, and plays when it is switched on.</summary>
    public bool PlayBGMFadeIn(AudioClip? clip, float fadeInTime, float volume = 1, Action? onFinish = null)
    {
        if (clip == null || !m_BGM.IsAlive()) return false;
        CheckFadeRoutineAndStop();
        // Gives back the old clip's reference. For a play by name the new one is counted already,
        // so repeating a sound takes its count from 1 to 2 and back to 1, and it stays loaded.
        StopBGM();
        (m_BGM.Clip, m_BGM.Volume, m_BGM.Loop, m_BGM.Spatial) = (clip, 0, true, 0);
        if (m_IsBGMOn) m_BGM.Play();
        // Runs while music is off too, so the held clip's volume still rises.
        m_CurrentBGMFadeRoutine = StartRoutine(Fade(0, volume, fadeInTime, onFinish));
        return true;
    }

    /// <summary>The clip stays set. When no music plays, <paramref name="onFinish"/> runs at once.</summary>
    public void StopBGMFadeOut(float fadeOutTime, Action? onFinish = null)
    {
        if (m_BGM is not { IsPlaying: true })
        {
            onFinish?.Invoke();
            return;
        }

        CheckFadeRoutineAndStop();
        // Stop comes first in the combined delegate, so the callback finds the music stopped.
        m_CurrentBGMFadeRoutine = StartRoutine(Fade(m_BGM.Volume, 0, fadeOutTime, m_BGM.Stop + onFinish));
    }

    public void StopBGM(bool clearCurrentClip = true)
    {
        if (m_BGM == null) return;
        m_BGM.Stop();
        if (!clearCurrentClip) return;
        ReturnAudioClip(m_BGM.Clip);
        m_BGM.Clip = null;
    }

    public void SetBGMVolume(float volume) => m_BGM?.Volume = volume;

    public bool IsBGMPlayingWith(AudioClip? clip) => m_BGM is { IsPlaying: true } && m_BGM.Clip == clip;

    public void EnableBGM()
    {
        if (m_IsBGMOn) return;
        m_IsBGMOn = true;
        m_BGM?.Play();
        onBGMEnableChanged?.Invoke(true);
    }

    public void DisableBGM()
    {
        if (!m_IsBGMOn) return;
        StopBGM(clearCurrentClip: false);
        m_IsBGMOn = false;
        onBGMEnableChanged?.Invoke(false);
    }

    /// <summary>Stops a running fade where it stands; its callback never runs.</summary>
    public void CheckFadeRoutineAndStop()
    {
        m_CurrentBGMFadeRoutine?.Stop();
        m_CurrentBGMFadeRoutine = null;
    }

    IEnumerator Fade(float from, float to, float seconds, Action? onFinish)
    {
        for (var progress = 0f; progress < 1;)
        {
            // A 2 second fade with 0.5 second frames goes 0.25, 0.5, 0.75, 1. A time of 0 counts
            // as 0.0001, which avoids dividing by zero.
            progress += FrameTime.Delta / MathF.Max(seconds, ShortestFade);
            SetBGMVolume(Maths.Lerp(from, to, progress));
            yield return null;
        }

        // Cleared before the callback, which may start a new fade and store it here.
        m_CurrentBGMFadeRoutine = null;
        onFinish?.Invoke();
    }
}
