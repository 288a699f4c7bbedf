/*
 * Draws one achievement as a list row from its table entry and its saved state. SetConfig binds
 * both, gives the show checker the id and the viewport, and calls RefreshUI, which fills the texts
 * and lets RefreshStatus choose the look. A tap leaves through clickHandle, and the row itself
 * changes no achievement. OnPush drops the bound data, so a row taken from the pool again needs a
 * new SetConfig before it can draw.
 */
using System.Globalization;
using Quillary.Framework.Pools;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Achievements;

/// <summary>
/// One achievement on the awards page: grey with a lock until it is unlocked, grey with its bar while in progress,
/// bright with a claim button once finished, and bright with the date of the claim after it. Bright rows twinkle.
/// </summary>
public sealed class AchievementListItemComp : BaseUIComponent, IObjPoolItem
{
    const string ClaimedKey = "achievement_obtain_tip";

    public List<Drawable> aniStars = [];
    public List<Label> titles = [];
    public List<Label> descs = [];
    /// <summary>
    /// Switched as a group against grays: SetNoramlOrGray turns one list on and the other off.
    /// </summary>
    public List<SceneObject> normals = [];
    public List<SceneObject> grays = [];
    public ImageLoadSpriteComp icon = null!;
    public Label txt_gotTime = null!;
    public SceneObject lockTip = null!;
    public UIProgressIntBar progressBar = null!;
    public Button btn_claim = null!;
    public AchievementItemShowChecker showChecker = null!;

    [Transient] public Action<AchievementInfo>? clickHandle;
    [Transient] public AchievementInfo? info;
    [Transient] public AchievementConfig? config;
    /// <summary>
    /// Null until the row is first bright; then kept for the row's life and merely paused and
    /// resumed, also across trips through the pool.
    /// </summary>
    Sequence? starsAni;

    public void SetConfig(AchievementConfig? config, MyScrollRect? scrollRect)
    {
        this.config = config;
        // Looking must not create a record; CheckAllAchievement in the manager does that for the
        // table's entries. A missing record leaves info null.
        info = config == null ? null : AchievementManager.Instance.GetAchievementInfo(config.Id, createIfNotExist: false);
        // Without a config the id is empty, which the checker counts as already shown, so nothing
        // is reported.
        showChecker.SetData(config?.Id.ToString(CultureInfo.InvariantCulture) ?? "", scrollRect?.Viewport);
        RefreshUI();
    }

    public void RefreshUI()
    {
        // Without both halves nothing is redrawn, and the row keeps what it last showed.
        if (info == null || config == null) return;

        var progress = GetCurCount();
        RefreshTitle(config.Name);
        RefreshDes(config.Des, progress.X.ToString(CultureInfo.InvariantCulture), progress.Y.ToString(CultureInfo.InvariantCulture));
        RefreshStatus();
    }

    /// <summary>How far the finishing counter has come, never past its target, and the target.</summary>
    public Vector2Int GetCurCount()
    {
        if (config == null) return new(0, 0);
        // With a target of 10, a counter at 3 gives 3 of 10 and a counter at 12 gives 10 of 10, so
        // neither the bar nor the description runs past the end.
        return new(Math.Min(DataHelper.GetCounterCount(config.FinishCounterType), config.FinishTargetCount), config.FinishTargetCount);
    }

    public void RefreshTitle(string key)
    {
        foreach (var title in titles) title.SetLocalizationText(key);
    }

    public void RefreshDes(string key, params object[] args)
    {
        foreach (var desc in descs) desc.SetLocalizationText(key, args);
    }

    public void RefreshStatus()
    {
        // All four parts go off first, as a reused row may still show those of another state; each
        // case then turns on just its own.
        txt_gotTime.SceneObject.SetActive(false);
        lockTip.SetActive(false);
        progressBar.SceneObject.SetActive(false);
        btn_claim.SceneObject.SetActive(false);
        if (info == null) return;

        switch (info.status)
        {
            case AchievementStatus.inlock:
                SetNoramlOrGray(isNormal: false);
                lockTip.SetActive(true);
                break;
            case AchievementStatus.unlocked:
                SetNoramlOrGray(isNormal: false);
                progressBar.SceneObject.SetActive(true);
                SetProgress(GetCurCount());
                break;
            case AchievementStatus.finished:
                SetNoramlOrGray(isNormal: true);
                btn_claim.SceneObject.SetActive(true);
                break;
            // Reached with gotReward, the one status left, whose claim time has been set.
            default:
                SetNoramlOrGray(isNormal: true);
                txt_gotTime.SceneObject.SetActive(true);
                RefreshGotTime(info.timeTick_GotReward);
                break;
        }
    }

    public void SetNoramlOrGray(bool isNormal)
    {
        foreach (var normal in normals) normal.SetActive(isNormal);
        foreach (var gray in grays) gray.SetActive(!isNormal);
        if (isNormal) PlayStarsAni();
        else PauseStarsAni();
        // The two looks use different images, so a change of look loads the icon again and not
        // just the frame around it.
        if (config != null) icon.LoadImage(isNormal ? config.Icon : config.GrayIcon);
    }

    public void SetProgress(Vector2Int progress) => progressBar.SetProgress(progress);

    /// <summary>The day of the claim, in local time.</summary>
    public void RefreshGotTime(long utcTicks)
    {
        // The argument counts Unix seconds, despite its name. The conversion to local time can
        // move the day by one against UTC.
        var date = DateTimeOffset.FromUnixTimeSeconds(utcTicks).LocalDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        txt_gotTime.SetLocalizationText(ClaimedKey, date);
    }

    /// <summary>Each star fades to a random depth and back, from a random second, for as long as the row is bright.</summary>
    public void PlayStarsAni()
    {
        // Built once: later calls resume the same sequence, so the stars keep the depths and
        // starts drawn the first time.
        if (starsAni == null)
        {
            starsAni = new Sequence().OwnedBy(this).Looped(Tween.Forever, LoopMode.Yoyo);
            foreach (var star in aniStars)
            {
                // The draw is in tenths: a 3 fades the star to an alpha of 0.3, and the yoyo loop
                // brings it back.
                var alpha = Rng.Range(2, 6) / 10f;
                starsAni.At(Rng.Range(0, 3), star.FadeTo(alpha, 1));
            }
        }

        starsAni.Resume();
    }

    public void PauseStarsAni() => starsAni?.Pause();

    /// <summary>
    /// A row without a config matches no id, because null never equals a number.
    /// </summary>
    public bool IsItem(int id) => config?.Id == id;

    public void ReleaseImage() => icon.ReleaseImage();

    public void OnClickBtn()
    {
        if (info != null) clickHandle?.Invoke(info);
    }

    public void OnPop() => SceneObject.SetActive(true);

    /// <summary>
    /// Undoes what a use of the row set up: the image is released, the endless star loop paused and
    /// the data dropped, after which RefreshUI and OnClickBtn do nothing.
    /// </summary>
    public void OnPush()
    {
        SceneObject.SetActive(false);
        ReleaseImage();
        PauseStarsAni();
        (info, config) = (null, null);
        showChecker.ResetData();
    }

    public SceneObject GetSceneObject() => SceneObject;

    public int ParentInstanceID() => 0;

    public void SetParentInstanceID(int id) { }

    protected override void OnInit()
    {
        icon.Init();
        btn_claim.Clicked.AddListener(OnClickBtn);
    }
}
