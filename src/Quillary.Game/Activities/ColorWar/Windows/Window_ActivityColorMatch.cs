using System.Globalization;
using Quillary.Framework.Timelines;
using Quillary.Framework.Timelines.Clips;
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Level;
using Quillary.Game.Meta.BattlePass;
using Quillary.Game.Meta.Profile;
using Quillary.Game.Tables.Levels;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>
/// The match-up: the player's figure steps in at once, the opponent's after a search of a random length, while a duel
/// level loads behind. The window leaves once both its entrance has played and the level is ready to show, and the
/// duel waits for it to go. When the match cannot be prepared, it goes at once and no level is entered.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityColorMatch : BaseWindow, IWindowAnimation
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/Window_ActivityColorMatch";

    /// <summary>The clip that brings the opponent in, moved to the end of the search.</summary>
    public const string EnemyEnterClip = "Animator<EnemyEnter>";

    /// <summary>The fanfare as the opponent arrives, moved with it.</summary>
    public const string EnemyEnterSound = "Sound<color_warfare_enter>2";

    /// <summary>Seconds from the preparation to the entering of the level.</summary>
    public const float EnterLevelDelay = 1.5f;

    const string MatchTimeError = "MatchTime配置错误";

    public CAnimationClip_Mono_Ctrl aniClip_Ctrl_Enter = null!;
    public CAnimationClip_Mono_Ctrl aniClip_Ctrl_Exit = null!;

    /// <summary>The player's figure, by camp.</summary>
    public SceneObject left_petter = null!;

    public SceneObject left_bob = null!;

    /// <summary>The opponent's figure, by camp.</summary>
    public SceneObject right_petter = null!;

    public SceneObject right_bob = null!;

    public Label txt_playerName = null!;
    public Label txt_playerName_vip = null!;
    public Label txt_enemyName = null!;
    public Label txt_enemyName_vip = null!;
    public AvatarInfoComp playerAvatar = null!;
    public AvatarInfoComp enemyAvatar = null!;

    [Transient] public bool levelReady;
    [Transient] public bool waitReady;
    [Transient] bool prepared;
    [Transient] Sequence? _enterLevel;

    /// <summary>Seconds of search before the opponent steps in, drawn as the window opened.</summary>
    public float MatchSeconds { get; private set; }

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityColorMatch>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityColorMatch>();

    public static bool IsMatching() => UIManager.Existing?.GetWindow<Window_ActivityColorMatch>() is { IsShown: true };

    /// <summary>"a,b": the shortest and the longest search; null when the setting has fewer than two numbers.</summary>
    public static (float Min, float Max)? ReadMatchTime(string? setting)
    {
        var parts = (setting ?? "").Split(',');
        if (parts.Length < 2) return null;
        if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var min)) return null;
        if (!float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var max)) return null;
        return (min, max);
    }

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        onComplete();
        if (!prepared) return;
        aniClip_Ctrl_Enter.Reset();
        aniClip_Ctrl_Enter.Play(_ =>
        {
            waitReady = true;
            TryLeave();
        }, reload: true);
    }

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete)
    {
        if (!prepared)
        {
            onComplete();
            return;
        }

        aniClip_Ctrl_Exit.Reset();
        aniClip_Ctrl_Exit.Play(_ => onComplete(), reload: true);
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup2;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
        property.scene = UIWindowScene.Game;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        UIAdLogicCtrl.Instance.HideBanner();
        GameEventManager.RegistEvent(GameEventType.LevelReadyToShow, OnLevelReadyToShow);
        levelReady = waitReady = false;
        prepared = Prepare();
        Send_Act_ColorWarfare(Action_ColorWarfare.match);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);

        // Without a match there is nothing to wait for: the player is back home, and no ticket is spent.
        if (!prepared) Hide(animate: false);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _enterLevel?.Kill();
        _enterLevel = null;
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        UIAdLogicCtrl.Instance.ShowBanner();
        GameEventManager.DeleteEvent(GameEventType.LevelReadyToShow, OnLevelReadyToShow);
    }

    /// <summary>Dresses both sides, places the opponent's arrival, and has the duel entered; false when a piece is missing.</summary>
    bool Prepare()
    {
        if (ActivityMgr.GetActivityColorWarInstance() is not { } activity || activity.PlayerInfo is not { } mine || activity.NpcInfo is not { } theirs)
        {
            Engine.Platform.Log.Error("颜色战争匹配界面缺少活动或角色");
            return false;
        }

        left_petter.SetActive(mine.Camp == Camp.Red);
        left_bob.SetActive(mine.Camp == Camp.Yellow);
        right_petter.SetActive(theirs.Camp == Camp.Red);
        right_bob.SetActive(theirs.Camp == Camp.Yellow);

        var vip = BattlePassManager.InstanceNotAutoCreate?.BattlePassInVip() == true;
        var name = UserData.Instance.GetUserName();
        txt_playerName.SetPlainText(name);
        txt_playerName_vip.SetPlainText(name);
        txt_playerName.SceneObject.SetActive(!vip);
        txt_playerName_vip.SceneObject.SetActive(vip);

        if (theirs.NpcConfigId is not { } npcId || TableHelper.Configs.TbNpcInfo.GetOrDefault(npcId) is not { } npc)
        {
            Engine.Platform.Log.Error("颜色战争匹配界面找不到对手配置");
            return false;
        }

        txt_enemyName.SetPlainText(npc.Name);
        txt_enemyName_vip.SetPlainText(npc.Name);
        txt_enemyName.SceneObject.SetActive(npc.IsVip != 1);
        txt_enemyName_vip.SceneObject.SetActive(npc.IsVip == 1);

        if (UserData.Instance.GetUserAvatarConfig() is not { } avatar || npc.HeadInfo_Ref is not { } enemyFace)
        {
            Engine.Platform.Log.Error("颜色战争匹配界面找不到头像");
            return false;
        }

        playerAvatar.SetAvatar(avatar);
        enemyAvatar.SetAvatar(enemyFace);

        if (ReadMatchTime(DataHelper.GetGlobalConfig_String("MatchTime")) is not var (min, max))
        {
            Engine.Platform.Log.Error(MatchTimeError);
            return false;
        }

        var levels = TableHelper.Configs.TbLevel.DataList.Where(row => row.Type == LevelType.ActivityColorWar).ToList();
        if (levels.Count == 0)
        {
            Engine.Platform.Log.Error("颜色战争没有关卡");
            return false;
        }

        MatchSeconds = Rng.Range(min, max);
        PlaceEnemyEntrance(MatchSeconds);
        var level = levels[Rng.Range(0, levels.Count)].Id;
        _enterLevel = new Sequence().OwnedBy(this).At(EnterLevelDelay, () => LevelControl.Instance.EnterLevel(level, needLoadingWindow: false));
        return true;
    }

    /// <summary>Moves the opponent's entrance, its figure's switches and its fanfare to the end of the search.</summary>
    void PlaceEnemyEntrance(float seconds)
    {
        aniClip_Ctrl_Enter.CheckDirty();
        var clips = aniClip_Ctrl_Enter.ArrayClips;
        var moved = clips.OfType<AniClip_Object_Active>().Cast<CAnimationClip_Mono>()
            .Append(clips.LastOrDefault(clip => clip is AniClip_Animator && clip.aniClipName == EnemyEnterClip))
            .Append(clips.FirstOrDefault(clip => clip.aniClipName == EnemyEnterSound));
        foreach (var clip in moved.OfType<CAnimationClip_Mono>()) (clip.beginTime, clip.endTime) = (seconds, seconds + 1);
        aniClip_Ctrl_Enter.MarkDirty();
    }

    void OnLevelReadyToShow(object? args)
    {
        levelReady = true;
        TryLeave();
    }

    void TryLeave()
    {
        if (!levelReady || !waitReady || !IsShown) return;
        Send_Act_ColorWarfare(Action_ColorWarfare.match_success);
        Hide();
    }
}
