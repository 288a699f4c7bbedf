using Quillary.Framework.Widgets.Scrolling;
using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Activities.Collection;

/// <summary>The collection event's window: the widget, and every level of the turn with its reward, the last on top.</summary>
[UIPkgPath(TemplatePath)]
public sealed class CollectItemMainWindow : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/CollectItemMainWindow";

    /// <summary>The name of the list's row template.</summary>
    public const string RowTemplate = "Item";

    public Transform trContent = null!;
    public ReuseScrollRect scrollRect = null!;
    public CollectItemMenu collectItemMenu = null!;

    /// <summary>When the window was shown, in real seconds since the start: the locks of its rows shake in step from it.</summary>
    public float openTime { get; private set; }

    TweenSequenceMap? _sequenceMap;

    public Button closeBtn => btn_close;

    public static void ShowView() => UIManager.Instance.ShowWindow<CollectItemMainWindow>();

    public static void HideView() => UIManager.Instance.HideWindow<CollectItemMainWindow>();

    public static CollectItemMainWindow? GetInstance() => UIManager.Instance.GetWindow<CollectItemMainWindow>();

    public void Refresh()
    {
        RefreshRewardList();
        collectItemMenu.Show();
    }

    public void RefreshRewardList()
    {
        scrollRect.ClearAll();
        var manager = CollectItemMgr.Instance;
        var rewards = manager.GetCurrentTurnConfig()?.Rewards ?? [];
        for (var k = rewards.Count - 1; k >= 0; k--)
        {
            if (Reward.GetListItemByRewardId(rewards[k]) is [var first, ..]) scrollRect.AppendItem(RowTemplate, new ItemData(first, k));
        }

        if (scrollRect.Data is null) return;
        scrollRect.Refresh();
        scrollRect.ScrollToValueImmediately(manager.MaxLevel - manager.ArchiveData.Level);
    }

    protected override void OnInit()
    {
        base.OnInit();
        scrollRect.Init(1);
        collectItemMenu.Init(needClick: false);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        GameEventManager.RegistEvent(GameEventType.CollectSystemDataChange, OnDataChanged);
        AppEventManager.RegistEvent(AppEventType.GMTimeChanged, OnDataChanged);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap();
        collectItemMenu.Init(needClick: false);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        openTime = FrameTime.RealNow;
        Refresh();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent(GameEventType.CollectSystemDataChange, OnDataChanged);
        AppEventManager.DeleteEvent(AppEventType.GMTimeChanged, OnDataChanged);
        _sequenceMap?.Clear();
        collectItemMenu.Clear();
        scrollRect.ClearAll();
    }

    void OnDataChanged(object? args) => Refresh();

    /// <summary>A row: the first item of a level's reward, and that reward's place in the turn, from 0.</summary>
    public sealed record ItemData(BaseItem Reward, int Index);
}
