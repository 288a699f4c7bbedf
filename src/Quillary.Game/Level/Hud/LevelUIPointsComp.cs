using static Quillary.Game.Level.Hud.LevelPointStarItem;

namespace Quillary.Game.Level.Hud;

/// <summary>The star counter. Each clear sends stars flying to it, and it counts up when the first of them lands.</summary>
public sealed class LevelUIPointsComp : LevelDynamicUIComp
{
    const int MostStars = 5;
    const float StarInterval = 0.1f;

    /// <summary>A star that starts this far to one side of the counter, in UI world units, swings out on that side.</summary>
    const float SideDistance = 2;

    public Transform trPointStarRoot = null!;
    public SceneObject pointStarTemplate = null!;
    public Transform targetStarPos = null!;
    public Transform starControlLeftPoint = null!;
    public Transform starControlRightPoint = null!;

    /// <summary>Where the effect of the double-points skill flies to.</summary>
    public Transform doubleStarPoint = null!;

    public Label t2dPoints = null!;
    public Animator animatorPoints = null!;

    readonly List<LevelPointStarItem> _stars = [];
    int _curShowPoints;

    public override void Init()
    {
        base.Init();
        pointStarTemplate.SetActive(false);
    }

    public override void Clear()
    {
        base.Clear();
        foreach (var star in _stars) star.Clear();
        _stars.Clear();
    }

    public override bool CanShow() => true;

    public override void RegisterEvent()
    {
        GameEventManager.RegistEvent<GameEventArgs.LevelComboInfoUpdateArgs>(GameEventType.LevelComboInfoUpdate, OnReceiveComboUpdate);
        GameEventManager.RegistEvent(GameEventType.LevelReady, OnNewAttempt);
    }

    public override void DeleteEvent()
    {
        GameEventManager.DeleteEvent<GameEventArgs.LevelComboInfoUpdateArgs>(GameEventType.LevelComboInfoUpdate, OnReceiveComboUpdate);
        GameEventManager.DeleteEvent(GameEventType.LevelReady, OnNewAttempt);
    }

    public override void Show() => ShowPoints(Level.LevelInfo.Points);

    public override IEnumerable<SceneObject> Templates => [pointStarTemplate];

    // The pool outlives the window, and through its stars would keep all of it in memory.
    protected override void OnDestroy() => ObjPool.Instance.Clear(pointStarTemplate);

    void OnNewAttempt(object? args) => Show();

    void ShowPoints(int points)
    {
        _curShowPoints = points;
        t2dPoints.Text = points.ToString();
    }

    void OnReceiveComboUpdate(GameEventArgs.LevelComboInfoUpdateArgs update)
    {
        if (Level.LevelInfo.GetComboConfig() is not { } combo) return;

        // The stars carry the level's total. Adding up rows would go wrong when a skill clears several layers at once,
        // since each of those updates finds the row of the last.
        var total = Level.LevelInfo.Points;
        var volley = SequenceMap.AddSequence();
        for (var i = 0; i < Math.Min(combo.Points, MostStars); i++)
        {
            var index = i;
            volley.At(index * StarInterval, () => PlaySingleStarAnim(index, update.Bounds, () => OnStarLanded(total)));
        }
    }

    void OnStarLanded(int total)
    {
        if (total > _curShowPoints) ShowPoints(total);
        animatorPoints.Play("hit");
    }

    void PlaySingleStarAnim(int index, Rect bounds, Action onComplete)
    {
        var star = ObjPool.Instance.Pop<LevelPointStarItem>(pointStarTemplate, trPointStarRoot);
        star.Transform.LocalPosition = StaticTool.World2UIAnchorPos(StaticTool.GetRandomPointInBounds(bounds), trPointStarRoot).WithZ();
        _stars.Add(star);
        star.Init(index);
        star.SetCompleteCallback(() =>
        {
            onComplete();
            _stars.Remove(star);
        });

        var (direction, control) = (star.Transform.Position.X - targetStarPos.Position.X) switch
        {
            <= -SideDistance => (Direction.Left, starControlLeftPoint),
            >= SideDistance => (Direction.Right, starControlRightPoint),
            _ => (Direction.Middle, targetStarPos),
        };
        star.Show(targetStarPos.Position, control.Position, direction);
    }
}
