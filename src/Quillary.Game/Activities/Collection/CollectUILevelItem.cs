using Quillary.Framework.Widgets.Scrolling;

namespace Quillary.Game.Activities.Collection;

/// <summary>A row of the event's window: a level, its reward, and whether it is done, the current one or still locked.</summary>
public sealed class CollectUILevelItem : ReuseScrollRectItem
{
    public const string ShakeClip = "shake";

    /// <summary>One shake of the locks, which all rows play in step.</summary>
    public const float ShakeSeconds = 4;

    /// <summary>Every label that shows the row's level.</summary>
    public List<Label> t2dLevelList = [];

    public CollectRewardUIItem rewardItem = null!;
    public SceneObject goLock = null!, goCurrent = null!, goComplete = null!;
    public UISkeleton lockSkeleton = null!;

    protected override void OnRefresh(int index, object? data)
    {
        if (data is not CollectItemMainWindow.ItemData row) return;

        var level = row.Index + 1;
        foreach (var label in t2dLevelList) ShowLevel(label, level);
        rewardItem.RefreshReward(level, needShowAnim: false, needBigIcon: true);
        SceneObject.Name = $"CollectUILevelItem_{level}";

        var reached = CollectItemMgr.Instance.ArchiveData.Level;
        goCurrent.SetActive(level == reached);
        goComplete.SetActive(level < reached);
        goLock.SetActive(level > reached);
        if (level <= reached) return;

        var opened = CollectItemMainWindow.GetInstance()?.openTime ?? FrameTime.RealNow;
        lockSkeleton.Playback.Skeleton.Play(ShakeClip, true, (FrameTime.RealNow - opened) % ShakeSeconds);
    }

    /// <summary>A label with a text of its own, such as "Level {0}", takes the level into it; a bare one shows the number.</summary>
    static void ShowLevel(Label label, int level)
    {
        if (label.GetComponent<LocalizationAgent>() is { textKey.Length: > 0 } agent) label.SetLocalizationText(agent.textKey, level);
        else label.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
