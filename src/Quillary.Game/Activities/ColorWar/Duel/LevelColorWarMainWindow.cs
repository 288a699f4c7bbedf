using Quillary.Framework.Windows;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Activities.ColorWar.Duel;

/// <summary>
/// The HUD of a duel: the clock, the stars and the pause button above the board, and the two fighters below it, who
/// throw their balls at each other across it. The opponent starts to act as the level starts showing.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelColorWarMainWindow : LevelMainWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/ColorWar/LevelColorWarMainWindow";

    public LevelUITimeComp uiTimeComp = null!;
    public LevelUIPointsComp uiPointsComp = null!;
    public Transform topPanel = null!;
    public Transform rtBottom = null!;
    public Button btnPause = null!;
    public Transform rtItems = null!;
    public LevelColorWarPlayer player = null!;
    public LevelColorWarNpc npc = null!;
    public Transform trBallRoot = null!;
    public SceneObject ballTemplate = null!;

    /// <summary>Where the opponent's balls start.</summary>
    public Transform playerHitInitPos = null!;

    [Transient] readonly List<LevelColorWarBulletBall> _balls = [];

    /// <summary>The balls in the air.</summary>
    public IReadOnlyList<LevelColorWarBulletBall> Balls => _balls;

    protected override Transform TopBar => topPanel;

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelColorWarMainWindow>(new UIWindowContextData());

    public static LevelColorWarMainWindow? Instance() => UIManager.Instance.GetWindow<LevelColorWarMainWindow>();

    public override void HideView() => Hide(animate: true);

    /// <summary>A duel has no goods of the collection event, so no counter.</summary>
    public override LevelUICollectItemComp? GetCollectItemComp() => null;

    public override LevelUIPointsComp GetPointsComp() => uiPointsComp;

    public override LevelUITimeComp GetTimeComp() => uiTimeComp;

    public override void GmChangeUIState(bool show)
    {
        topPanel.SceneObject.SetActive(show);
        rtBottom.SceneObject.SetActive(show);
    }

    public override void Refresh()
    {
        base.Refresh();
        AdaptBanner(rtItems);
        player.Show();
        npc.Show();
    }

    public override void OnAndroidBackDown()
    {
        base.OnAndroidBackDown();
        OnPauseClick();
    }

    /// <summary>The player's ball, thrown from the middle of the goods just cleared on the board.</summary>
    public void PlayBallFireAnim(int damage, Rect bounds)
    {
        var start = StaticTool.World2UIAnchorPos(bounds.Center.WithZ(), trBallRoot);
        Throw(player, npc, ball => ball.Transform.AnchoredPosition = start, damage);
    }

    /// <summary>The opponent's ball, thrown from its own corner.</summary>
    public void PlayBallHitAnim(int damage) => Throw(npc, player, ball => ball.Transform.Position = playerHitInitPos.Position, damage);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        AdaptTopAndBottom(topPanel, rtBottom);
        btnPause.Clicked.AddListener(OnPauseClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        ballTemplate.SetActive(false);
        // The level holds the fighters of the match-up, which the activity drew.
        var (mine, theirs) = (Level as GameLevelColorWar)?.Fighters ?? (new(Camp.Red, CharacterType.Player), new(Camp.Yellow, CharacterType.Npc));
        player.Init(mine);
        npc.Init(theirs);
        Refresh();
    }

    protected override void OnLevelStartShow()
    {
        base.OnLevelStartShow();
        npc.AI?.Start();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        player.Clear();
        npc.Clear();
        foreach (var ball in _balls.ToArray()) ball.Clear();
        _balls.Clear();
    }

    void Throw(LevelColorWarCharacter caster, LevelColorWarCharacter target, Action<LevelColorWarBulletBall> place, int damage)
    {
        if (ObjPool.Instance.Pop<LevelColorWarBulletBall>(ballTemplate, trBallRoot) is not { } ball) return;

        ball.Transform.SetParent(trBallRoot);
        place(ball);
        ball.SceneObject.SetActive(true);
        _balls.Add(ball);
        ball.Show(caster, target, () =>
        {
            _balls.Remove(ball);
            target.OnHit(damage);
        });
    }

    void OnPauseClick()
    {
        if (IsLock) return;
        LevelColorWarSettingWindow.ShowView();
        StatisticsHelper.Send_Sort_Funnel(StatisticsHelper.Action_SortFunnel.pause);
    }
}
