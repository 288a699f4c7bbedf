using Quillary.Game.Dialogs;
using Quillary.Game.Level.Widgets;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Level.Hud;

/// <summary>One tool button: locked, or with a badge that says how many are held, that it is free, or that more can be had.</summary>
public sealed class UILevelInnerSkillItem : Component
{
    public enum State { CanUse, CanNotUse, Lock }

    public SceneObject goNormal = null!;
    public SceneObject goLock = null!;
    public Button btnFree = null!;
    public SceneObject goNum = null!;
    public Label t2dNum = null!;
    public SceneObject goAdd = null!;
    public SceneObject goFree = null!;
    public Button btnClick = null!;
    public Button btnLock = null!;

    /// <summary>On the lock: the level that opens the tool.</summary>
    public Label t2dUnlockLevel = null!;

    Action? _onUse;
    State _curState = State.Lock;

    public int ItemId { get; private set; }

    public bool CanUse => _curState == State.CanUse;

    static GameLevel? Level => LevelControl.Instance.Level;

    ItemConfig Config => ItemData.Instance.GetConfig(ItemId)!;

    public static bool IsSystemOpen(int itemId) => ItemData.Instance.IsUnlocked(itemId);

    public static bool IsForbidden(int itemId) => Level?.Config().ForbiddenItems.Contains(itemId) == true;

    /// <summary>
    /// Whether the button shows the tool as held: by the displayed counts, so that a tool granted with a flight counts
    /// once it has landed, as every other count does. A spend shows at once, so nothing shown is not held.
    /// </summary>
    public static bool IsShownHeld(int itemId) =>
        ItemData.Instance.CanUseItem(itemId)
        && (ShowProxy.Instance.GetData(itemId) > 0 || ItemData.Instance.GetConfig(itemId)?.ItemLink is { } link && ShowProxy.Instance.GetData(link) > 0);

    /// <param name="onUse">Called after each use of a held tool. The first one given stays.</param>
    public void Refresh(int itemId, Action? onUse = null)
    {
        ItemId = itemId;
        _onUse ??= onUse;
        _curState = !IsSystemOpen(itemId) || IsForbidden(itemId) ? State.Lock
            : IsShownHeld(itemId) ? State.CanUse
            : State.CanNotUse;

        var usedBefore = Config.Counter is not { } counter || CommonCounterManager.Instance.Get_Count(counter) != 0;
        goNormal.SetActive(_curState != State.Lock);
        goLock.SetActive(_curState == State.Lock);
        goNum.SetActive(CanUse && usedBefore);
        goFree.SetActive(CanUse && !usedBefore);
        goAdd.SetActive(_curState == State.CanNotUse);
        t2dNum.Text = ShowProxy.Instance.GetData(itemId).ToString();
        t2dUnlockLevel.Text = !IsForbidden(itemId) && Config.SystemOpen_Ref is { } system ? LevelUINumComp.Caption(system.LevelCondition) : "";
    }

    public void OnClick()
    {
        if (_curState == State.Lock || Level is not { } level) return;
        var skill = Config.Skill;
        if (level.StateUseSkill.SkillItems.Exists(running => running.ID == skill))
        {
            Log.Info($"当前正在使用 {skill}");
            return;
        }

        // A tool would cut the level's start short, boosters and all, or pull a finished level back into play.
        if (!level.CanTouch()) return;
        if (_curState == State.CanNotUse)
        {
            GetItemWindow.ShowView(ItemId, null, OnOfferClosed);
            return;
        }

        Use();
        _onUse?.Invoke();
    }

    public void OnLockClick()
    {
        if (_curState != State.Lock) return;
        if (IsForbidden(ItemId)) Window_CommonTipView.ShowReplacedView("ban_item_toast");
        else UnlockTip.Show(Config);
    }

    protected override void OnCreate()
    {
        btnClick.Clicked.AddListener(OnClick);
        btnFree.Clicked.AddListener(OnClick);
        btnLock.Clicked.AddListener(OnLockClick);
    }

    void OnOfferClosed(bool obtained)
    {
        if (obtained) Use();
    }

    void Use()
    {
        if (Level is { } level)
        {
            ItemData.Instance.ReduceItem(ItemId, 1, PropChangedReason.Use);
            level.LevelSkill.UseInnerSKillItem(ItemId);
        }

        Refresh(ItemId);
    }
}
