/*
 * Moves sources between an idle and a using list. Take activates the first idle source, making one
 * if there is none; Return gives back the clip's reference, resets the source and puts it at the
 * end of the idle list. OnUpdate has to be called regularly, as it returns the effects that have
 * ended, whereas a source lent by CreateSoundPlayer waits for its player's Release. Init comes
 * first, because it sets the parent and the limit for new sources.
 */
namespace Quillary.Framework.Sound;

/// <summary>The pool of effect sources. It grows on demand and takes each source back once it has fallen silent.</summary>
[Transient]
public sealed partial class SoundSource(SoundManager manager)
{
    readonly List<AudioSourceInfo> m_AudioSourceIdleList = [];
    readonly List<AudioSourceInfo> m_AudioSourceUsingList = [];
    readonly List<SoundPlayer> m_SoundPlayerList = [];
    Transform? m_Root;
    int m_MaxCount;

    public int SourceCount => m_AudioSourceIdleList.Count + m_AudioSourceUsingList.Count;

    SoundManager Manager => manager;

    /// <param name="maxCount">Zero or less for no limit.</param>
    public void Init(Transform root, int preCreated, int maxCount)
    {
        (m_Root, m_MaxCount) = (root, maxCount);
        for (var i = 0; i < preCreated; i++) CreateSource();
    }

    public void OnUpdate()
    {
        // Walks backwards, because Return removes the entry from this list.
        for (var i = m_AudioSourceUsingList.Count - 1; i >= 0; i--)
        {
            if (m_AudioSourceUsingList[i] is { isHeld: false, source.IsPlaying: false } silent) Return(silent);
        }
    }

    public bool PlayClip2D(AudioClip clip, float volume) => Play(clip, null, volume);

    public bool PlayClip3D(AudioClip clip, Vector3 position, float volume) => Play(clip, position, volume);

    public bool IsPlaying(string clipName) => m_AudioSourceUsingList.Exists(info => info.clip?.Name == clipName && info.source.IsPlaying);

    public void StopAll() => StopWhere(_ => true);

    public void StopClipAll(AudioClip clip) => StopWhere(playing => playing == clip);

    public void StopClipAll(string clipName) => StopWhere(playing => playing?.Name == clipName);

    public ISoundPlayer? CreateSoundPlayer(string name)
    {
        if (Take() is not { } info) return null;
        info.isHeld = true;
        var player = new SoundPlayer(info, this, name);
        m_SoundPlayerList.Add(player);
        return player;
    }

    public void StopAndReleaseSoundPlayer(string name)
    {
        // Of several players with the same name, the one created first is released.
        if (!string.IsNullOrEmpty(name)) m_SoundPlayerList.Find(player => player.Name == name)?.Release();
    }

    bool Play(AudioClip clip, Vector3? position, float volume)
    {
        if (Take() is not { } info) return false;
        // A 2D sound needs no position, as Reset has put the source back at its parent's origin.
        if (position is { } place) info.go.Transform.Position = place;
        (info.source.Volume, info.source.Spatial) = (volume, position == null ? 0 : 1);
        // Kept in info as well, where Return finds the clip whose reference it gives back and
        // StopWhere the clip to compare.
        info.source.Clip = info.clip = clip;
        info.source.Play();
        return true;
    }

    void StopWhere(Func<AudioClip?, bool> concerned)
    {
        for (var i = m_AudioSourceUsingList.Count - 1; i >= 0; i--)
        {
            var info = m_AudioSourceUsingList[i];
            if (!concerned(info.clip)) continue;
            // A held source keeps its clip and place in the list, because its player may play
            // again.
            if (info.isHeld) info.source.Stop();
            else Return(info);
        }
    }

    void CreateSource()
    {
        // Idle and used sources both count: with a limit of 4, three in use and one idle allow no
        // more.
        if (m_MaxCount > 0 && SourceCount >= m_MaxCount) return;
        var go = new SceneObject($"sound_{SourceCount}", m_Root);
        var info = new AudioSourceInfo(go.AddComponent<SoundEmitter>(), go);
        info.Reset();
        m_AudioSourceIdleList.Add(info);
    }

    AudioSourceInfo? Take()
    {
        if (m_AudioSourceIdleList.Count == 0) CreateSource();
        // Still empty when the limit kept CreateSource from adding one; the caller then gets null.
        if (m_AudioSourceIdleList is not [var info, ..]) return null;
        m_AudioSourceIdleList.RemoveAt(0);
        m_AudioSourceUsingList.Add(info);
        info.go.SetActive(true);
        return info;
    }

    void Return(AudioSourceInfo info)
    {
        // Has to come before Reset, which sets info.clip to null.
        manager.ReturnAudioClip(info.clip);
        info.Reset();
        m_AudioSourceUsingList.Remove(info);
        m_AudioSourceIdleList.Add(info);
    }

    sealed class AudioSourceInfo(SoundEmitter source, SceneObject go)
    {
        public AudioClip? clip;
        public readonly SoundEmitter source = source;
        public readonly SceneObject go = go;

        /// <summary>A player owns it, so it is not taken back when it falls silent.</summary>
        public bool isHeld;

        public void Reset()
        {
            source.Stop();
            (clip, isHeld) = (null, false);
            (source.Clip, source.Loop, source.Volume, source.Spatial) = (null, false, 1, 0);
            go.SetActive(false);
            go.Transform.LocalPosition = Vector3.Zero;
        }
    }
}
