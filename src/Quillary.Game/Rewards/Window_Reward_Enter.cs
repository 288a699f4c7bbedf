using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Rewards.Flights;
using static Quillary.Game.Rewards.Window_Reward;

namespace Quillary.Game.Rewards;

/// <summary>
/// The part of a reward that the player claims: it lays the stacks out and lifts the reward window's top mask for as long
/// as it is shown. Its show data is that window's blackboard.
/// </summary>
public abstract class Window_Reward_Enter : BaseWindow
{
    const string DefaultTitle = "reward_toast";
    const string Fanfare = "get_reward";
    const float ClaimDelay = 0.5f;

    /// <summary>The layouts for one stack, for two, and so on.</summary>
    public List<ItemPosRecord> recordList = [];
    public Button btn_collect = null!;
    public SceneObject itemTemplate = null!;
    public CanvasGroup mainGroup = null!;
    public Label text_title = null!;
    public Label text_desc = null!;

    [Transient] protected readonly List<FlyItem> list_flyItem = [];
    protected Window_Reward? parent;

    /// <summary>The layout in use; -1 without stacks.</summary>
    protected int recordIndex;

    [Transient] Dictionary<Window_Reward_Blackboard, object?>? blackboard;
    bool CloseTopMaskTemporarily;

    protected List<Transform> Slots => recordIndex < 0 ? [] : recordList[recordIndex].rectList;

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    public void OnBtnClicked()
    {
        if (!m_IsLock) Claim();
    }

    /// <summary>Puts the decorations as they are before the enter animation. The items are in their slots by now.</summary>
    protected abstract void SetStage(RewardDisplayParams? display);

    /// <summary>A showing is claimed once.</summary>
    protected virtual void UnbindButtons() => btn_collect.Clicked.RemoveAllListeners();

    protected void Claim()
    {
        UnbindButtons();
        Tween.After(ClaimDelay, () =>
        {
            mainGroup.Alpha = 0;
            (blackboard?[Window_Reward_Blackboard.WindowAniEnd] as Action)?.Invoke();
        }).OwnedBy(this);
    }

    /// <summary>The rewards are drawn over the toast and dim the screen around them, which leaves it no room.</summary>
    public override Rect? PanelRectIn(Transform space) => RestingRectIn(space, Transform);

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Top;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        blackboard = showData?.data as Dictionary<Window_Reward_Blackboard, object?>;
        parent = blackboard?[Window_Reward_Blackboard.ParentWindow] as Window_Reward;
        if (blackboard == null || parent?.ViewData is not { } reward) return;

        UnbindButtons();
        btn_collect.Clicked.AddListener(OnBtnClicked);
        text_title.SetLocalizationText(reward.displayParams?.title ?? DefaultTitle, reward.displayParams?.titleArgs ?? []);
        text_desc.SetLocalizationText(reward.displayParams?.desc ?? "");
        LayOut(reward.parameters);
        blackboard[Window_Reward_Blackboard.DisplayItems] = list_flyItem;
        LiftTopMask();
        mainGroup.Alpha = 1;
        SetStage(reward.displayParams);
        SoundManager.Instance.PlaySound2D(Fanfare);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        if (parent == null) Hide();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        Tween.KillAll(this);
        if (!CloseTopMaskTemporarily) return;

        CloseTopMaskTemporarily = false;
        Window_TopMask.ShowView();
    }

    void LayOut(List<PropRewardAniData> stacks)
    {
        list_flyItem.Clear();
        recordIndex = Math.Min(recordList.Count, stacks.Count) - 1;
        foreach (var (index, stack) in stacks.Index())
        {
            var view = ObjPool.Instance.Pop<FlyItem>(itemTemplate, Slots.ElementAtOrDefault(index) ?? itemTemplate.Transform.Parent);
            view.Refresh(stack.item);
            list_flyItem.Add(view);
        }
    }

    void LiftTopMask()
    {
        if (CloseTopMaskTemporarily || !UIManager.Instance.IsWindowShown<Window_TopMask>()) return;

        CloseTopMaskTemporarily = true;
        Window_TopMask.HideView();
    }
}
