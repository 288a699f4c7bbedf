/*
 * Lends one pooled source to a caller, who can set it up and play on it repeatedly. Access to the
 * source goes through audioSourceInfo, so clearing that field in Release cuts the player off.
 */
namespace Quillary.Framework.Sound;

public sealed partial class SoundSource
{
    /// <summary>Once released it does nothing: its source may be playing for someone else.</summary>
    sealed class SoundPlayer(AudioSourceInfo held, SoundSource soundSource, string name) : ISoundPlayer
    {
        AudioSourceInfo? audioSourceInfo = held;

        public string Name => name;

        public bool IsPlaying => Source?.IsPlaying ?? false;

        public bool Is2D { get => Maths.Approximately(Source?.Spatial ?? 0, 0); set => Source?.Spatial = value ? 0 : 1; }

        public float Volume { get => Source?.Volume ?? 0; set => Source?.Volume = value; }

        public bool Loop { get => Source?.Loop ?? false; set => Source?.Loop = value; }

        SoundEmitter? Source => audioSourceInfo?.source;

        public void Play(AudioClip? clip)
        {
            if (audioSourceInfo is not { } info) return;
            // The source holds one reference, for its present clip, which is given back before the
            // clip is replaced. Play by name has already counted the new one.
            soundSource.Manager.ReturnAudioClip(info.clip);
            info.source.Clip = info.clip = clip;
            info.source.Play();
        }

        public void Play(string soundName)
        {
            if (audioSourceInfo == null || soundSource.Manager.GetAudioConfig(soundName) is not { } config) return;
            Volume = config.volume;
            Play(config.clip);
        }

        public void Stop() => Source?.Stop();

        public void Release()
        {
            if (audioSourceInfo == null) return;
            soundSource.Return(audioSourceInfo);
            soundSource.m_SoundPlayerList.Remove(this);
            // Cleared last, since Return needs it; a second Release then stops at the check above.
            audioSourceInfo = null;
        }
    }
}
