using Quillary.Framework.Pools;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Guides;
using Quillary.Game.Home.Popups;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Rewards.Flights;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;
using static Quillary.Game.Events.GameEventArgs;
using ChangeType = Quillary.Game.Meta.BattlePass.BattlePassManager.BattelPassChangeType;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>
/// The running battle pass: one row per level with its bar and its two rewards, the current level on top, the time
/// left and the buy button. Claims are made here. Opened after keys were earned, it first replays them: the top bar
/// fills, the finished levels light up, and the list scrolls to the new current level. The list holds an empty place
/// for each level, and a row is made in its place only once the list shows it, or comes within a row of it, or the
/// window asks for it; the rows live in its pool.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_BattlePassMain : BaseWindow, IWindowAnimation, IFlyAniWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/BattlePass/Window_BattlePassMain";

    /// <summary>Where a row's centre sits below the top of the list when the list is brought to it.</summary>
    public const float RowOffsetFromTop = 430;

    const float LevelFinishSeconds = 0.4f, ScrollSeconds = 0.5f, RedrawAfterUnlockSeconds = 1.5f, ToastSeconds = 2;

    /// <summary>How far beyond the list's edges rows are made ahead of the scroll, in canvas units: about a row.</summary>
    const float RowsAheadMargin = 250;
    const string MoveSound = "battlepass_move", UnlockSound = "battlepass_unlock";

    public enum BattlePassViewType
    {
        home = 0,
        shop = 1,
    }

    public Transform content = null!, topPanel = null!, listPanel = null!;
    public Button btn_close = null!, btn_info = null!, btn_Iap = null!;
    public BaseCountDownComp countDownComp = null!;
    public BattlePassLevelProgressComp curLevelProgressObj = null!;
    public ScrollView scrollList = null!;
    public BattlePassLevelItemComp template_item = null!;
    [Transient] public SinglePool singlePool = new();

    /// <summary>The rows made so far, in the order of their levels.</summary>
    [Transient] public List<BattlePassLevelItemComp> listItems = [];

    // The season's levels, each with its place in the list and the row made there, if any.
    [Transient] List<BattlePassLevelConfig> levels = [];
    [Transient] readonly List<Transform> places = [];
    [Transient] BattlePassLevelItemComp?[] rowAt = [];
    public BattlePassAniComp aniComp = null!;
    public Transform propAniRoot = null!;

    /// <summary>The player's hearts, coins and stars, where the claimed ones are counted.</summary>
    public TopItemCtrl topCtrl = null!;

    [Transient] public BattlePassSaveData? m_data;
    [Transient] public BattlePassViewType m_viewType;
    [Transient] public Sequence? enterAniSeq;

    public static void ShowView(BattlePassViewType viewType = BattlePassViewType.home) =>
        UIManager.Instance.ShowWindow<Window_BattlePassMain>(new UIWindowContextData("", viewType));

    /// <summary>Offers the pass after a level, while a season runs.</summary>
    public static void CheckToPopView()
    {
        if (BattlePassManager.InstanceNotAutoCreate?.DataIsValid() == true)
        {
            GamePopupManager.Instance.RequestShow<Window_BattlePassMain>(new UIWindowContextData("", BattlePassViewType.home));
        }
    }

    public static void HideView() => UIManager.Instance.HideWindow<Window_BattlePassMain>();

    public void EnterAnimation(UIWindowContextData? showData, Action onComplete) => CheckToPlayEnterAni(onComplete);

    public void ExitAnimation(UIWindowContextData? hideData, Action onComplete) => onComplete();

    public Transform? GetTargetRect(int id) => topCtrl.GetItemRect(id);

    public bool DoTick(int id) => topCtrl.DoTick(id);

    public override void OnAndroidBackDown() => OnCloseBtnClick();

    /// <summary>The row of level <paramref name="id"/>, made now if the list has not come to it yet; null for no level of the season.</summary>
    public BattlePassLevelItemComp? FindListItem(string? id)
    {
        var index = IndexOfLevel(id);
        return index < 0 ? null : RowAt(index);
    }

    /// <summary>How far the list scrolls to bring a row to its place below the top; 0 without a row.</summary>
    public float GetListPosYForItemInCenter(BattlePassLevelItemComp? row) => row == null ? 0 : ScrollToPlace(row.Transform.Parent);

    public void LocationToItem(BattlePassLevelItemComp? row)
    {
        if (row != null) LocationToPlace(row.Transform.Parent);
    }

    public void OnItemGetRewardBtnClick(bool isVip, BattlePassLevelConfig? config, DisplayPackage? package)
    {
        if (config == null || m_IsLock) return;

        var manager = BattlePassManager.Instance;
        var claim = manager.GetRewardClaim(config.id, isVip);
        var levelId = LevelNumber(config);
        var rewardId = isVip ? config.vipRewardId : config.rewardId;

        if (claim == BattlePassClaim.Claimable)
        {
            Send_Battle_Pass(Action_Battle_Pass.get_reward, levelId, Scenes_Battle_Pass.free, isVip, rewardId);
            if (manager.GatherReward(config.id, isVip, package))
            {
                if (FindListItem(config.id) is { } row) row.PlayGetRewardAni(isVip, propAniRoot, () => CountClaimed(row, isVip));
                else RefreshLevelsInfo();
            }

            Send_Battle_Pass(Action_Battle_Pass.click, levelId, Scenes_Battle_Pass.free, isVip, rewardId);
            return;
        }

        // Received already: nothing to do.
        if (claim == BattlePassClaim.Claimed) return;

        if (config.IsSpecialVipReward() && manager.CanBuyPass()) Window_BattlePassPay.ShowView();
        else if (package?.GetReward() is { } reward)
        {
            var position = (package.btn_main?.Transform ?? package.Transform).Position;
            GameEventManager.SendEvent(GameEventType.UI_PlayerClickDisplayPackage_, UI_PlayerClickDisplayPackage_.CreateWithAutoMirror(reward, position));
        }
        else
        {
            var tip = !isVip ? "battle_pass_guide_5" : manager.BattlePassInVip() ? "battle_pass_buy_details_8" : "battle_pass_guide_4";
            Window_CommonTipView.ShowReplacedView(tip, ToastSeconds);
        }

        Send_Battle_Pass(Action_Battle_Pass.click, levelId, isVip ? Scenes_Battle_Pass.need_pay : Scenes_Battle_Pass._lock, isVip, rewardId);
    }

    /// <summary>The page fills the screen and leaves a tip no room beside it.</summary>
    public override Rect? PanelRectIn(Transform space) => RestingRectIn(space, Transform);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        btn_close.Clicked.AddListener(OnCloseBtnClick);
        btn_info.Clicked.AddListener(OnInfoBtnClick);
        btn_Iap.Clicked.AddListener(OnIapBtnClick);
        countDownComp.Init();
        aniComp.Init();
        curLevelProgressObj.Init();
        template_item.SceneObject.SetActive(false);
        topCtrl.Init(TopItemCtrl.Currencies, TopItemCtrlScene.Default);
        scrollList.Scrolled.AddListener(_ => MakeRowsInView());

        var inset = DataHelper.GetSafeAreaHeight_Top();
        topPanel.Height += inset;
        listPanel.OffsetMax = listPanel.OffsetMax with { Y = -topPanel.Height };
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        Send_Battle_Pass(Action_Battle_Pass.show);
        m_data = BattlePassManager.Instance.GetBattlePassSaveData();
        m_viewType = showData?.data is BattlePassViewType type ? type : BattlePassViewType.home;

        // The list is brought to the current level before its rows are made, so that only the rows about it are.
        PushAll();
        PlaceLevels();
        var current = IndexOfLevel(m_data?.GetCurrentLevelId());
        if (current >= 0) LocationToPlace(places[current]);
        RefreshAllUI();
        GameEventManager.RegistEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassDataChanged);
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, RefreshCounters);
        GameEventManager.RegistEvent(GameEventType.Item_CountChanged_, RefreshCounters);
        topCtrl.Refresh();
        GameEventManager.RegistEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        BattlePassManager.Instance.uIAniData.Reset();
        if (m_data == null || !m_data.IsValid())
        {
            HideView();
            return;
        }

        // The spinning rays that only some levels' rows show are drawn once out of sight while the window stands open, so
        // that the scroll that first shows them does not wait for the graphics driver. Only they: the rest of a row is
        // drawn as the window opens, and a whole row drawn ahead would put a second copy of each of its pictures on the card.
        var windows = UIManager.Instance;
        if (windows.UICamera.currentCamera is { } camera) DrawWarmUp.Queue(template_item.vip_reward_eft, camera, windows.Root.Transform);

        if (m_viewType == BattlePassViewType.shop && BattlePassManager.Instance.CanBuyPass())
        {
            Window_BattlePassPay.ShowView();
            GuideData.Instance.SetShownBattlePassGuide();
        }
        else if (GuideData.Instance.CanShowBattlePassGuide())
        {
            Window_BattlePassTip.ShowView();
            GuideData.Instance.SetShownBattlePassGuide();
        }
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        CompleteEnterAni();
        base.OnBeforeHide(hideData);
        GameEventManager.DeleteEvent<BattlePassDataChangedArgs>(GameEventType.BattlePassDataChanged_, OnBattlePassDataChanged);
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, RefreshCounters);
        GameEventManager.DeleteEvent(GameEventType.Item_CountChanged_, RefreshCounters);
        GameEventManager.DeleteEvent<PayFinishArgs>(GameEventType.IAP_PayFinish_, OnPayFinish);
    }

    void RefreshCounters(object? args) => topCtrl.Refresh();

    // A single claimed item has risen from its row; its counter, where there is one, answers it.
    void CountClaimed(BattlePassLevelItemComp row, bool isVip)
    {
        if ((isVip ? row.displayItem_vip : row.displayItem_normal) is { Item: { } item } view && view.SceneObject.ActiveSelf) topCtrl.DoTick(item.id);
        RefreshLevelsInfo();
    }

    // A payment that ends as pending takes the buy button away until the store tells how it ended.
    void OnPayFinish(PayFinishArgs result)
    {
        if (IsShown) RefreshIapButton();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        PushAll();
        m_data = null;
    }

    void OnCloseBtnClick()
    {
        if (!m_IsLock) HideView();
    }

    void OnInfoBtnClick()
    {
        if (!m_IsLock) Window_BattlePassTip.ShowView();
    }

    void OnIapBtnClick()
    {
        if (!m_IsLock && BattlePassManager.Instance.CanBuyPass()) Window_BattlePassPay.ShowView();
    }

    void RefreshAllUI()
    {
        RefreshIapButton();
        RefreshList();
        RefreshLevelsInfo();
        var (level, progress) = GetCurrentLevelInfo();
        curLevelProgressObj.SetLevelProgressInfo(level, progress);
        countDownComp.SceneObject.SetActive(m_data != null);
        if (m_data != null) countDownComp.SetEndTime(m_data.GetEndTime());
        SetSelecltBgToItem(FindListItem(m_data?.GetCurrentLevelId()));
    }

    void RefreshIapButton() => btn_Iap.SceneObject.SetActive(m_data != null && BattlePassManager.Instance.CanBuyPass());

    void RefreshList()
    {
        PushAll();
        PlaceLevels();
        MakeRowsInView();
    }

    // An empty place of a row's size for each level, laid out as the rows would be.
    void PlaceLevels()
    {
        levels = m_data?.GetLevelConfigs() ?? [];
        while (places.Count < levels.Count)
        {
            var place = new SceneObject("Level", scrollList.Content).Transform;
            place.Size = template_item.Transform.Size;
            places.Add(place);
        }

        for (var i = 0; i < places.Count; i++) places[i].SceneObject.SetActive(i < levels.Count);
        if (rowAt.Length < levels.Count) rowAt = new BattlePassLevelItemComp?[levels.Count];
        Layout.Rebuild(scrollList.Content);
    }

    /// <summary>Makes the rows of the places that the list shows, or that lie within a row of its edges.</summary>
    void MakeRowsInView()
    {
        if (levels.Count == 0) return;
        var view = scrollList.Viewport.RectIn(scrollList.Content);
        for (var i = 0; i < levels.Count; i++)
        {
            var place = places[i];
            var (top, bottom) = (place.LocalPosition.Y + place.Rect.YMax, place.LocalPosition.Y + place.Rect.YMin);
            if (bottom > view.YMax + RowsAheadMargin || top < view.YMin - RowsAheadMargin) continue;
            var isNew = rowAt[i] is null;
            var row = RowAt(i);

            // A row made before it comes into sight has its pictures decoded meanwhile, not in the frame that shows it.
            if (isNew && (bottom >= view.YMax || top <= view.YMin)) SceneRenderer.DecodeAhead(row.SceneObject);
        }
    }

    BattlePassLevelItemComp RowAt(int index)
    {
        if (rowAt[index] is { } made) return made;

        // A row from the pool stays where it was last shown, so each is put in its place.
        var place = places[index];
        var row = singlePool.Pop(template_item.SceneObject, place).GetComponent<BattlePassLevelItemComp>()!;
        var transform = row.Transform;
        transform.SetParent(place);
        (transform.AnchorMin, transform.AnchorMax, transform.Pivot) = (new(0.5f), new(0.5f), new(0.5f));
        transform.Size = place.Size;
        transform.AnchoredPosition = Vector2.Zero;
        row.Init();
        row.getRewardHandle = OnItemGetRewardBtnClick;
        row.SetConfig(levels[index]);
        row.RefreshInfo(m_data?.isPay == true);
        rowAt[index] = row;

        var before = 0;
        for (var i = 0; i < index; i++) before += rowAt[i] is null ? 0 : 1;
        listItems.Insert(before, row);
        return row;
    }

    int IndexOfLevel(string? id)
    {
        if (id == null) return -1;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].id == id) return i;
        }
        return -1;
    }

    float ScrollToPlace(Transform? place)
    {
        if (place == null) return 0;
        var max = Math.Max(0, scrollList.Content.Height - scrollList.Viewport.Height);
        var depth = scrollList.Content.Rect.YMax - place.LocalPosition.Y;
        return Math.Clamp(depth - RowOffsetFromTop, 0, max);
    }

    void LocationToPlace(Transform? place)
    {
        if (place == null) return;
        scrollList.StopMovement();
        scrollList.Content.AnchoredPosition = scrollList.Content.AnchoredPosition with { Y = ScrollToPlace(place) };
        MakeRowsInView();
    }

    void RefreshLevelsInfo()
    {
        var bought = m_data?.isPay == true;
        foreach (var row in listItems) row.RefreshInfo(bought);
    }

    void PushAll()
    {
        foreach (var row in listItems) singlePool.Push(row.SceneObject);
        listItems.Clear();
        Array.Clear(rowAt);
    }

    /// <summary>The current level with the keys toward it; once all are done, the last level full; else none.</summary>
    (BattlePassLevelConfig? level, (int keys, int needed) progress) GetCurrentLevelInfo()
    {
        if (m_data == null) return (null, default);
        if (m_data.GetCurrentLevelConfig() is { } current) return (current, (m_data.count, current.count));
        if (m_data.GetLevelConfigs() is [.., var last] && m_data.GetLevelInfo(last.id) is { isFinished: true }) return (last, (last.count, last.count));
        return (null, default);
    }

    void SetSelecltBgToItem(BattlePassLevelItemComp? row)
    {
        if (row == null)
        {
            aniComp.Hide();
            return;
        }

        aniComp.SetAnchorPosY(row.Transform.Parent!.LocalPosition.Y);
        if (!aniComp.isShown) aniComp.Show();
    }

    void CheckToPlayEnterAni(Action onComplete)
    {
        var record = BattlePassManager.Instance.uIAniData;
        var recorded = m_data?.GetLevelConfigs().Find(level => level.id == record.levelId);
        if (m_data == null || recorded == null || m_data.total_count == record.total_propCount)
        {
            onComplete();
            return;
        }

        var current = m_data.GetCurrentLevelConfig();
        var recordedDone = m_data.GetLevelInfo(recorded.id) is { isFinished: true };
        var from = record.propCount;
        var to = recordedDone ? recorded.count : m_data.count;

        var sequence = new Sequence().OwnedBy(this);
        var top = curLevelProgressObj.GetLevelProgressAni(recorded, (from, to), current, (m_data.count, current?.count ?? 0));
        var p = top?.Duration ?? 0;
        if (top != null) sequence.At(0, top);

        var d = 0f;
        if (recordedDone)
        {
            if (GetLevelFinishAni(recorded, (from, to)) is { } finish) sequence.At(p, finish);
            d = LevelFinishSeconds;
        }

        var currentRow = FindListItem(current?.id);
        var s = 0f;
        if (currentRow != null)
        {
            var target = GetListPosYForItemInCenter(currentRow);
            sequence.At(p + d, scrollList.Content.AnchorYTo(target, ScrollSeconds));
            s = ScrollSeconds;
        }

        List<string> others = [.. record.m_finishAniIds.Where(id => id != recorded.id)];
        if (others.Count > 0 && GetSomeLevelProgressFinishAni(others) is { } several) sequence.At(p + d + s, several);
        if (current != null && current != recorded && GetLevelunlockAni(current, (0, m_data.count)) is { } unlock) sequence.At(p + d + s, unlock);

        sequence.Then(() =>
        {
            enterAniSeq = null;
            onComplete();
        });
        enterAniSeq = sequence;
    }

    Sequence? GetLevelFinishAni(BattlePassLevelConfig level, (int from, int to) change)
    {
        if (FindListItem(level.id) is not { } row) return null;

        SetSelecltBgToItem(row);
        LocationToItem(row);
        var sequence = new Sequence().OwnedBy(this).At(0, () => SoundManager.Instance.PlaySound2D(MoveSound));
        if (change.from < change.to) sequence.At(0, row.GetProgressFinishAni(change));
        return sequence.At(0, aniComp.GetLevelFinishAni());
    }

    Sequence? GetSomeLevelProgressFinishAni(List<string> ids)
    {
        List<BattlePassLevelItemComp> rows = [.. ids.Select(FindListItem).OfType<BattlePassLevelItemComp>()];
        if (rows.Count == 0) return null;

        // Already now, so that these rows do not show themselves finished while the replay comes to them.
        rows.ForEach(row => row.SetItemToOnBeforeAni(0));

        return new Sequence().OwnedBy(this)
            .At(0, () => rows.ForEach(row => row.SetItemToOnBeforeAni(0)))
            .At(0, Tween.Value(0, 1, 0.4f, x => rows.ForEach(row => row.SetProgressForAni(x))))
            .At(0.5f, Tween.Value(0, 1, 0.2f, x => rows.ForEach(row => row.SetClaimScale(0.5f + 0.7f * x, x))))
            .At(0.7f, Tween.Value(0, 1, 0.2f, x => rows.ForEach(row => row.SetClaimScale(1.2f - 0.2f * x, 1))))
            .Then(() => rows.ForEach(row =>
            {
                row.ResetAniObj();
                row.RefreshUI();
            }));
    }

    Sequence? GetLevelunlockAni(BattlePassLevelConfig level, (int from, int keys) change)
    {
        if (FindListItem(level.id) is not { } row) return null;

        var sequence = new Sequence().OwnedBy(this)
            .At(0, () => SetSelecltBgToItem(row))
            .At(0, aniComp.GetLevelUnlockAni());
        if (change.keys != 0) sequence.At(0, row.GetProgressUnlockAni(change));
        return sequence;
    }

    void CompleteEnterAni()
    {
        var running = enterAniSeq;
        enterAniSeq = null;
        running?.Complete();
    }

    void OnBattlePassDataChanged(BattlePassDataChangedArgs change)
    {
        CompleteEnterAni();
        if (!IsShown) return;

        switch (change.type)
        {
            case ChangeType.DataValidChange:
                m_data = BattlePassManager.Instance.GetBattlePassSaveData();
                if (m_data == null || !m_data.IsValid()) HideView();
                else RefreshAllUI();
                break;
            case ChangeType.KeyCountChange:
                RefreshAllUI();
                break;
            case ChangeType.PayVipChange:
                RefreshIapButton();
                foreach (var row in listItems) row.PlayLockAni();
                SoundManager.Instance.PlaySound2D(UnlockSound);
                Tween.After(RedrawAfterUnlockSeconds, () =>
                {
                    if (IsShown && !m_IsLock) RefreshLevelsInfo();
                }).OwnedBy(this);
                break;
            case ChangeType.rewardChange:
                break;
        }
    }

    // Analytics number the levels from 1, as the player reads them.
    static int LevelNumber(BattlePassLevelConfig config) =>
        BattlePassManager.Instance.GetBattlePassLevelConfigs().IndexOf(config) + 1;
}
