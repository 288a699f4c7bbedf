/*
 * Keeps the clock, points, combo and tool counts of a level's attempts, and announces changes of
 * the clock and the combo by events. GameLevel.Init hooks it to the event of a cleared group,
 * Ready calls Start to reset the numbers, and GameLevel.Update ticks it while the state is Idle,
 * so clock and combo stand still in a pause or while a tool works. Each cleared group raises the
 * combo, whose table row gives the points and the time left for the next clear. Clear takes the
 * listener off again and must match Init.
 */
using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Activities.Collection;
using Quillary.Game.Haptics;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Level;

/// <summary>The numbers of an attempt: clock, points, combo and the tools used.</summary>
public sealed class GameLevelInfo
{
    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    GameLevel _level = null!;

    /// <summary>
    /// Clamped at zero, so a frame that overshoots ends on exactly 0, which is what stops
    /// UpdateRemainingTime.
    /// </summary>
    public float RemainingTime { get; set => field = Math.Max(0, value); }

    /// <summary>The seconds that the clock shows.</summary>
    public int RemainingTimeInt => (int)MathF.Ceiling(RemainingTime);

    /// <summary>False for a level without a time limit.</summary>
    public bool HasClock => _level.Config().Time > 0;

    public float PlayingTime { get; private set; }

    /// <summary>What is left of a freeze.</summary>
    public float PauseTime { get; private set; }

    public int Points { get; set => field = Math.Max(0, value); }

    public float AddPointsRatio { get; private set; } = 1;

    public int ComboCount { get; private set; }

    /// <summary>Seconds until the combo breaks.</summary>
    public float ComboTime { get; private set; }

    public Dictionary<int, int> UseItemCountMap { get; } = [];

    /// <summary>
    /// Turns true at the first tick with time left and stays so, through freezes too, until the
    /// next Start.
    /// </summary>
    public bool IsTimeRunBefore { get; private set; }

    public int PlayerOperationCount { get; set; }

    /// <summary>How many collectibles the level may hold.</summary>
    public int MaxCollectItemNum { get; set; }

    public int CollectItemNum { get; set; }

    public void Init(GameLevel level)
    {
        _level = level;
        GameEventManager.RegistEvent<LevelRemoveItemsArgs>(GameEventType.LevelRemoveItems, UpdateInfoWhenRemoveItems);
    }

    /// <summary>Sets everything for a new attempt.</summary>
    public void Start()
    {
        InitTime();
        Points = 0;
        IsTimeRunBefore = false;
        PlayerOperationCount = 0;
        AddPointsRatio = 1;
        ComboCount = 0;
        ComboTime = 0;
        InitCollectItemInfo();
    }

    public void InitTime()
    {
        PlayingTime = 0;
        PauseTime = 0;
        RemainingTime = _level.Config().Time;
        GameEventManager.SendEvent(GameEventType.LevelTimeChange);
    }

    public void InitCollectItemInfo()
    {
        var collection = CollectItemMgr.Instance;
        // Without a collection to serve, both numbers keep what they held.
        if (!collection.CanCollectItemInLevel()) return;
        MaxCollectItemNum = collection.GetCurrentLevelConfig()?.AddItemCount ?? 0;
        CollectItemNum = 0;
    }

    public void Update()
    {
        UpdateRemainingTime();
        UpdateComboTime();
    }

    public void UpdateRemainingTime()
    {
        // A level without a time limit starts at 0 and returns here, so its PlayingTime stays 0 as
        // well.
        if (RemainingTime <= 0) return;

        IsTimeRunBefore = true;
        PlayingTime += FrameTime.Delta;
        // A freeze holds RemainingTime while PlayingTime runs on. The frame that ends the freeze
        // still returns, so its surplus is not taken off the clock.
        if (PauseTime > 0)
        {
            PauseTime -= FrameTime.Delta;
            return;
        }

        // The event goes out when the shown second changes, not each frame: 10.01 to 9.99 turns 11
        // into 10 and sends it, 9.99 to 9.97 does not.
        var shown = RemainingTimeInt;
        RemainingTime -= FrameTime.Delta;
        if (RemainingTimeInt != shown) GameEventManager.SendEvent(GameEventType.LevelTimeChange);
    }

    public void UpdateComboTime()
    {
        if (ComboTime <= 0) return;
        ComboTime -= FrameTime.Delta;
        if (ComboTime <= 0) ComboCount = 0;
    }

    /// <summary>Freezes the clock, in place of what is left of an earlier freeze.</summary>
    public void PauseTimeForSeconds(float seconds)
    {
        PauseTime = seconds;
        LogHelper.LogInfo($"暂停时间 {seconds}");
    }

    public void AddRemainingTime(int seconds)
    {
        RemainingTime += seconds;
        GameEventManager.SendEvent(GameEventType.LevelTimeChange);
    }

    public void AddPoints(int points)
    {
        // The ratio applies to combo points too, as they come through here. Zero is refused like a
        // negative number.
        if (points > 0) Points += (int)(AddPointsRatio * points);
        else LogHelper.LogErrTest("AddPoints wrong, point is less than zero");
    }

    public void ChangeAddPointRatio(int ratio) => AddPointsRatio = ratio;

    public void UpdateInfoWhenRemoveItems(LevelRemoveItemsArgs removal)
    {
        // Raised before the row is read, so the first clear of a combo looks up key 1. The count
        // stops at the number of rows. Where no row is found, no points are added and the combo's
        // time is not renewed.
        if (ComboCount < TableHelper.Configs.TbHitCombo.DataList.Count) ComboCount++;
        if (GetComboConfig() is { } combo)
        {
            ComboTime = combo.Duration;
            AddPoints(combo.Points);
        }

        // The HUD hears of the combo only after every listener has seen the removal.
        var update = new LevelComboInfoUpdateArgs { Bounds = removal.Bounds };
        _sequenceMap.AddSequence().At(0, () => GameEventManager.SendEvent(GameEventType.LevelComboInfoUpdate, update));
        VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
    }

    public TbHitComboData? GetComboConfig() => TableHelper.Configs.TbHitCombo.GetOrDefault(ComboCount);

    /// <summary>
    /// Adds to the earlier count, and an item not yet used counts as 0: 2 and then 1 give 3.
    /// </summary>
    public void AddUseItemCount(int itemId, int count) => UseItemCountMap[itemId] = GetUseItemCount(itemId) + count;

    public int GetUseItemCount(int itemId) => UseItemCountMap.GetValueOrDefault(itemId);

    public void Clear()
    {
        ClearRes();
        _sequenceMap.Clear();
        GameEventManager.DeleteEvent<LevelRemoveItemsArgs>(GameEventType.LevelRemoveItems, UpdateInfoWhenRemoveItems);
    }

    /// <summary>
    /// Start leaves these counts alone, so they last until the level drops the attempt's resources.
    /// </summary>
    public void ClearRes() => UseItemCountMap.Clear();
}
