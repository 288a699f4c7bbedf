/*
 * Records each effect request in an array, which is how a clip repeated within the frame is
 * recognised, and starts it at once or from a later frame hook, depending on m_PlayMode. The
 * update empties the array in Update mode, the late update in the other modes. OnInit builds the
 * music emitter and the source pool, and has to run before anything plays. Sounds given by name go
 * through GetAudioConfig, which counts a reference; the pool gives one back when a source returns
 * to it.
 */
using System.Collections;

namespace Quillary.Framework.Sound;

/// <summary>Plays sound effects and music by name. One clip starts at most once in a frame.</summary>
public sealed partial class SoundManager : ComponentSingleton<SoundManager>
{
    const int InitialSources = 3;

    /// <summary>
    /// True while a name's interval runs; afterwards the name stays with false.
    /// </summary>
    readonly Dictionary<string, bool> m_soundLockDic = [];
    // This frame's requests, in a plain array: a list's code over the request would be compiled at the first sound of play.
    SoundPlayInfo[] m_SoundPlayList = new SoundPlayInfo[8];
    int m_SoundPlayCount;
    SceneObject m_SoundRoot = null!;
    SoundSource m_SoundSource = null!;
    bool m_IsSoundOn = true;

    public PlayMode m_PlayMode = PlayMode.Immediate;

    public event Action<bool>? onSoundEnableChanged;

    /// <summary>When a requested effect starts: inside the call, in the next update, or in the late update.</summary>
    public enum PlayMode
    {
        Immediate,
        Update,
        AfterUpdate,
    }

    public bool IsSoundOn => m_IsSoundOn;

    /// <summary>False when there is no such sound; true otherwise, also while effects are off.</summary>
    public bool PlaySound2D(string? soundName) => GetAudioConfig(soundName) is { } config && PlaySound2D(config.clip, config.volume);

    public bool PlaySound2D(AudioClip? clip, float volume = 1) => _PlaySound(clip, is3D: false, Vector3.Zero, volume, m_PlayMode);

    /// <summary>
    /// The volume is the caller's; the one in the sound's config is not applied.
    /// </summary>
    public bool PlaySound3D(string? soundName, Vector3 atPosition, float volume = 1) => PlaySound3D(GetAudioConfig(soundName)?.clip, atPosition, volume);

    public bool PlaySound3D(AudioClip? clip, Vector3 atPosition, float volume = 1) => _PlaySound(clip, is3D: true, atPosition, volume, m_PlayMode);

    /// <summary>Plays the effect unless it was played this way within the last <paramref name="intervalTime"/> seconds.</summary>
    public void PlaySound2DByLock(string soundName, float intervalTime, float volume = 1)
    {
        if (!m_soundLockDic.GetValueOrDefault(soundName)) StartRoutine(PlayLocked(soundName, intervalTime, volume));
    }

    public void PlaySound2DDelay(string soundName, float delayTime) => StartRoutine(PlayDelayed(soundName, delayTime));

    public void StopSound(string soundName)
    {
        // Looks the name up directly, because GetAudioConfig would load the sound and count a
        // reference.
        if (m_AudioConfigDict.TryGetValue(soundName, out var config)) StopSound(config.clip);
    }

    public void StopSound(AudioClip clip) => m_SoundSource.StopClipAll(clip);

    public void StopAllSound() => m_SoundSource.StopAll();

    public bool IsSoundPlaying(string soundName) => m_SoundSource.IsPlaying(soundName);

    public void EnableSound()
    {
        if (m_IsSoundOn) return;
        m_IsSoundOn = true;
        onSoundEnableChanged?.Invoke(true);
    }

    public void DisableSound()
    {
        if (!m_IsSoundOn) return;
        // Music goes on, as it has an emitter outside the pool.
        StopAllSound();
        m_IsSoundOn = false;
        onSoundEnableChanged?.Invoke(false);
    }

    /// <summary>
    /// What a player plays does not pass through the request array, so the effects switch and the
    /// limit of one start in a frame do not apply to it.
    /// </summary>
    public ISoundPlayer? CreateSoundPlayer(string name = "") => m_SoundSource.CreateSoundPlayer(name);

    public void StopAndReleaseSoundPlayer(string name) => m_SoundSource.StopAndReleaseSoundPlayer(name);

    protected override void OnInit()
    {
        m_BGM = Adopt("[_BGM]").GetOrAddComponent<SoundEmitter>();
        (m_BGM.PlayOnEnable, m_BGM.Spatial) = (false, 0);
        m_SoundRoot = Adopt("[_SOUND]");
        m_SoundSource = new SoundSource(this);
        m_SoundSource.Init(m_SoundRoot.Transform, InitialSources, maxCount: -1);
    }

    protected override void OnUpdate()
    {
        // Silent sources go back to the pool first, so that the requests started next can reuse
        // them.
        m_SoundSource.OnUpdate();
        if (m_PlayMode == PlayMode.Update) StartRequests();
    }

    protected override void OnLateUpdate()
    {
        // Needed in Immediate mode as well: nothing is started then, but the array is emptied,
        // without which a clip could not start a second time.
        if (m_PlayMode != PlayMode.Update) StartRequests();
    }

    SceneObject Adopt(string name)
    {
        // An object found under this name is reused, and a new one is made only when there is
        // none.
        var child = SceneObject.Find(name) ?? new SceneObject(name);
        child.Transform.SetParent(Transform);
        return child;
    }

    bool _PlaySound(AudioClip? clip, bool is3D, Vector3 position, float volume, PlayMode playMode)
    {
        if (clip == null) return false;
        for (var i = 0; i < m_SoundPlayCount; i++)
        {
            // The first request wins: a later one for the same clip, or for a clip of the same
            // name, is dropped even if its position or volume differs, and still reports true.
            if (m_SoundPlayList[i].clip == clip || m_SoundPlayList[i].soundName == clip.Name) return true;
        }

        var request = new SoundPlayInfo(clip.Name, clip, is3D, position, volume, playMode);
        // A full array is doubled, from 8 to 16 to 32, and keeps its new size.
        if (m_SoundPlayCount == m_SoundPlayList.Length)
        {
            var larger = new SoundPlayInfo[m_SoundPlayList.Length * 2];
            for (var i = 0; i < m_SoundPlayCount; i++) larger[i] = m_SoundPlayList[i];
            m_SoundPlayList = larger;
        }

        m_SoundPlayList[m_SoundPlayCount++] = request;
        // The request was stored above all the same, so that a repeat is caught.
        if (playMode == PlayMode.Immediate) _PlaySoundImmediate(request);
        return true;
    }

    void _PlaySoundImmediate(SoundPlayInfo request)
    {
        // Tested at the start of the sound, not at the request, so a waiting request stays silent
        // if effects are off by then.
        if (!m_IsSoundOn) return;
        if (request.is3D) m_SoundSource.PlayClip3D(request.clip, request.position, request.volume);
        else m_SoundSource.PlayClip2D(request.clip, request.volume);
    }

    void StartRequests()
    {
        for (var i = 0; i < m_SoundPlayCount; i++)
        {
            // Each request carries the mode it was made in, so one that has started already is not
            // started again when m_PlayMode changes before this pass.
            if (m_SoundPlayList[i].playMode != PlayMode.Immediate) _PlaySoundImmediate(m_SoundPlayList[i]);
        }

        // Cleared, so that the clips are not held past their frame.
        for (var i = 0; i < m_SoundPlayCount; i++) m_SoundPlayList[i] = default;
        m_SoundPlayCount = 0;
    }

    IEnumerator PlayLocked(string soundName, float seconds, float volume)
    {
        m_soundLockDic[soundName] = true;
        PlaySound2D(GetAudioConfig(soundName)?.clip, volume);
        // With an interval of 0.5 seconds, a call at 0 plays, one at 0.3 is ignored and one at 0.6
        // plays again.
        yield return Delay.Seconds(seconds);
        m_soundLockDic[soundName] = false;
    }

    IEnumerator PlayDelayed(string soundName, float seconds)
    {
        yield return Delay.Seconds(seconds);
        // The name is resolved only now, so the sound is loaded and its reference counted after
        // the wait.
        PlaySound2D(soundName);
    }

    readonly record struct SoundPlayInfo(string soundName, AudioClip clip, bool is3D, Vector3 position, float volume, PlayMode playMode);
}
