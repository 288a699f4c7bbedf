namespace Quillary.Framework.Skeletons;

/// <summary>
/// Plays the skeleton on its object by animation name. It initialises when the object is first active;
/// call <see cref="Init"/> before naming an animation any earlier.
/// </summary>
public sealed partial class CSkeletonPlayer : Component
{
    [Transient] readonly List<ISkeletonView> views = [];
    [Transient] readonly List<string> _aniNameList = [];
    [Transient] readonly List<string> _skinNameList = [];
    /// <summary>Runs once, when the playing animation or its loop next ends.</summary>
    [Transient] public Action? act_complete;

    [Transient] bool _haveInit;
    bool _doPlayWhenInited;
    bool _doPlayWhenInited_record_reset;
    string? _curAniName;

    /// <summary>The time scale found at initialisation, which <see cref="Resume"/> goes back to.</summary>
    public float DefaultTimeScale { get; set; } = 1;

    public bool Loop { get; set; }

    public IReadOnlyList<string> AnimationNameList => _aniNameList;

    public IReadOnlyList<string> SkinNameList => _skinNameList;

    public string CurAniName => _curAniName ?? "";

    public UISkeleton? UIAnimPlayer => GetComponent<UISkeleton>();

    public SceneSkeleton? SceneAnimPlayer => GetComponent<SceneSkeleton>();

    /// <summary>The UI skeleton when there is one, else the scene's.</summary>
    ISkeletonView? MainView => UIAnimPlayer ?? (ISkeletonView?)SceneAnimPlayer;

    public void Init() => InitIfNeed();

    public void InitIfNeed()
    {
        if (!_haveInit) _haveInit = OnInit();
    }

    /// <summary>Plays the current animation; before initialisation the request waits for the object's creation.</summary>
    /// <param name="isReset">Starts from the rest pose instead of blending from the present one.</param>
    public void Play(bool isReset)
    {
        (_doPlayWhenInited, _doPlayWhenInited_record_reset) = (!_haveInit, isReset);
        if (_haveInit) PlayCurrent(isReset, Loop, start: 0);
    }

    public void Play(bool loop, bool isReset)
    {
        Loop = loop;
        Play(isReset);
    }

    public void Play(int index, bool loop, bool isReset = true)
    {
        SetAnimationByIndex(index);
        Play(loop, isReset);
    }

    public void Play(string aniName, bool loop, bool isReset = true)
    {
        SetAnimationByStr(aniName);
        Play(loop, isReset);
    }

    /// <param name="complete">Runs once, at the end of the animation or of its first loop.</param>
    public void Play(string aniName, Action? complete, bool loop = false)
    {
        act_complete = complete;
        Play(aniName, loop);
    }

    public void Play(int index, Action? complete, bool loop = false)
    {
        act_complete = complete;
        Play(index, loop);
    }

    /// <summary>Activates the object and plays once; an object that was inactive is so again afterwards.</summary>
    internal void ShowAndPlay(string aniName, Action? complete = null)
    {
        var wasActive = SceneObject.ActiveSelf;
        SceneObject.SetActive(true);
        Init();
        Play(aniName, () =>
        {
            if (!wasActive) SceneObject.SetActive(false);
            complete?.Invoke();
        });
    }

    /// <summary>Plays once from <paramref name="startT"/> seconds in. An unknown animation finishes at once.</summary>
    public void PlayAnimationSegement(string aniStr, float startT, Action? onFinished = null)
    {
        if (!ExistsAni(aniStr))
        {
            onFinished?.Invoke();
            return;
        }

        _curAniName = aniStr;
        PlayCurrent(reset: true, loop: false, startT);
        act_complete = onFinished;
    }

    /// <summary>Stands paused at <paramref name="endTime"/> of an animation, or at <paramref name="startTime"/> when that is not above 0.</summary>
    public void SetToTime(string aniName, float startTime, float endTime = 0)
    {
        Loop = false;
        SetAnimationByStr(aniName);
        PlayCurrent(reset: true, loop: false, endTime > 0 ? endTime : startTime);
        Pause();
    }

    /// <summary>Shows the current animation's first frame, frozen until <see cref="Resume"/>.</summary>
    public void Stop()
    {
        PlayCurrent(reset: true, Loop, start: 0);
        SetTimeScale(0);
    }

    public void Pause() => MainView?.Playback.TimeScale = 0;

    public void Resume() => MainView?.Playback.TimeScale = DefaultTimeScale;

    public void SetTimeScale(float timeScale)
    {
        foreach (var view in views) view.Playback.TimeScale = timeScale;
    }

    public void ClearCompleteAct() => act_complete = null;

    /// <summary>Back to the rest pose. An animation that plays takes over again in the next frame.</summary>
    public void SetToSetupPose()
    {
        foreach (var view in views) view.Playback.Skeleton.ShowRest();
    }

    public bool PoseWithAnimation(string aniStr, float t)
    {
        if (!ExistsAni(aniStr)) return false;
        _curAniName = aniStr;
        foreach (var view in views) view.Playback.Skeleton.PoseAt(aniStr, t);
        return true;
    }

    /// <summary>An unknown name leaves the current animation as it is.</summary>
    public void SetAnimationByStr(string aniName)
    {
        if (ExistsAni(aniName))
        {
            _curAniName = aniName;
            UIAnimPlayer?.Playback.StartingClip = aniName;
        }
        else if (_haveInit)
        {
            MissingContent.Report("clip", $"{aniName} of {Name}");
        }
        else
        {
            Log.Warning($"{Name} is not initialised and knows no animation {aniName}.");
        }
    }

    public void SetAnimationByIndex(int index) => _curAniName = _aniNameList.ElementAtOrDefault(index) ?? _curAniName;

    public bool ExistsAni(string aniName) => _aniNameList.Contains(aniName);

    public float GetAnimationDurationByStr(string aniName) => MainView?.Playback.Skeleton.Rig.FindClip(aniName)?.Length ?? 0;

    public float GetAnimationDurationByIndex(int index) => MainView?.Playback.Skeleton.Rig.Clips.ElementAtOrDefault(index)?.Length ?? 0;

    public void SetSkin(int index)
    {
        if (_skinNameList.ElementAtOrDefault(index) is { } skinName) SetSkin(skinName);
    }

    public void SetSkin(string skinName)
    {
        if (_skinNameList.Contains(skinName)) MainView?.Playback.Skeleton.SetSkin(skinName);
    }

    public void SetColor(Color c)
    {
        foreach (var view in views) view.Color = c;
    }

    public void SetAlpha(float alpha)
    {
        foreach (var view in views) view.Color = view.Color.WithAlpha(alpha);
    }

    public void SetOrderInLayer(int index) => SceneAnimPlayer?.SortingOrder = index;

    protected override void OnCreate()
    {
        InitIfNeed();
        if (_doPlayWhenInited) Play(_doPlayWhenInited_record_reset);
    }

    protected override void OnDisable() => ClearCompleteAct();

    bool OnInit()
    {
        var found = GetComponents<ISkeletonView>();
        if (found.Any(view => view.Playback.Skeleton.Rig.Clips.Count == 0))
        {
            Log.Warning($"The skeleton has no animation: {Name}");
            return false;
        }

        views.AddRange(found);
        foreach (var view in views)
        {
            _aniNameList.AddRange(view.Playback.Skeleton.Rig.Clips.Select(clip => clip.Name));
            _skinNameList.AddRange(view.Playback.Skeleton.Rig.SkinNames);
            view.Playback.Skeleton.Completed += OnCompleted;
            view.Playback.Skeleton.EventPassed += OnEvent;
            DefaultTimeScale = view.Playback.TimeScale;
        }

        _curAniName = _aniNameList.FirstOrDefault();
        return true;
    }

    void PlayCurrent(bool reset, bool loop, float start)
    {
        foreach (var view in views)
        {
            if (reset) view.Playback.Skeleton.Reset();
            view.Playback.Skeleton.Play(CurAniName, loop, start);
        }
    }

    void OnCompleted(MotionClip clip)
    {
        var action = act_complete;
        act_complete = null;
        action?.Invoke();
    }
}
