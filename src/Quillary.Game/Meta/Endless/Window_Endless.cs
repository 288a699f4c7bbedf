using Quillary.Framework.Pools;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.Endless;

/// <summary>
/// The endless treasures: six offers of the chain on a conveyor, of which only the first can be taken. A take runs
/// the conveyor with input blocked: the taken offer fades while its rewards float up, the others move one point on,
/// the new first one's lock opens and a new offer fades in at the end. Offers are told apart by their place in the
/// chain, since a short group shows its rows more than once.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Endless : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Endless";

    /// <summary>The points of the track, and so the offers on screen.</summary>
    public const int TrackLength = 6;

    public const string ForwardSound = "rush_forward";

    public const float FadeOutDelay = 0.5f, MoveStart = 0.55f, MoveSeconds = 0.7f, MoveStagger = 0.25f, SpawnDelay = 0.2f, FadeInAlphaSeconds = 0.8f;

    public Button btn_close = null!;
    public Transform rect_spawn = null!;
    public Transform rect_effectSpawn = null!;
    public Label text_time = null!;
    public EndlessItem template_item = null!;
    public List<Transform> rect_point_list = [];
    public CSkeletonPlayer sender = null!;
    public Transform rect_adapt_left = null!, rect_adapt_right = null!, rect_adapt_leftTop = null!, rect_adapt_rightTop = null!;
    public Transform rect_mainTrack = null!, rect_topTitle = null!, rect_topBg = null!;

    public readonly List<EndlessItem> list_endlessItem = [];
    readonly List<EndlessItem> needDestroyList = [];
    readonly List<EndlessItem> moveList = [];
    readonly List<int> spawnList = [];
    readonly List<FadeInOutAni> effect_list = [];
    bool haveOpenTopMask;
    bool haveAdapt;
    Sequence? seq;

    // The window hears of deliveries from its show until its hide begins.
    bool hearsDeliveries;

    // What a delivery gave that the running belt plays; shown in the reward window should the window close before
    // its rewards have floated up.
    List<BaseItem> deliveryOnBelt = [];

    public bool OnAnimation => seq != null;

    /// <summary>The window is open, not on its way out, and so plays a delivered offer on its belt.</summary>
    public static bool PlaysDeliveries => UIManager.Instance.GetWindow<Window_Endless>() is { IsShown: true, hearsDeliveries: true };

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_Endless>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_Endless>();

    public override void OnAndroidBackDown() => OnClickClose();

    /// <summary>The anchored place of track point <paramref name="k"/>; the origin for a point the track lacks.</summary>
    public Vector2 CalcTargerIndex(int k) => k >= 0 && k < rect_point_list.Count ? rect_point_list[k].AnchoredPosition : Vector2.Zero;

    /// <summary>The page fills the screen and leaves a tip no room beside it.</summary>
    public override Rect? PanelRectIn(Transform space) => RestingRectIn(space, Transform);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btn_close.Clicked.AddListener(OnClickClose);
        template_item.SceneObject.SetActive(false);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        if (!haveAdapt) Adapt();
        RefreshTrack();
        GameEventManager.RegistEvent(GameEventType.Data_EndlessStateChanged, OnStateChanged);
        GameEventManager.RegistEvent(GameEventType.Data_EndlessPurchaseSuccess, OnPurchased);
        AppEventManager.RegistEvent(AppEventType.Tick_HalfSecond, OnHalfSecond);
        hearsDeliveries = true;
        sender.Init();
        sender.SetTimeScale(0);
        Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.show, groupId: EndlessData.Instance.GetCurGroupId());
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        // A bought offer whose rewards are still floating up, when the turn ends or the close was tapped as it
        // arrived, shows in the reward window instead, where the player sees what it gave; its goods were granted
        // with the delivery, so the window only shows them.
        hearsDeliveries = false;
        if (OnAnimation && deliveryOnBelt.Count > 0 && effect_list.Count > 0) ItemData.Instance.RequestRewardWindow([.. deliveryOnBelt], PropChangedReason.Endless);

        // A conveyor cut short ends where it would have: its views in place, its mask let go once.
        seq?.Complete();
        foreach (var copy in effect_list)
        {
            if (copy.IsAlive()) copy.SceneObject.Destroy();
        }
        effect_list.Clear();
        GameEventManager.DeleteEvent(GameEventType.Data_EndlessStateChanged, OnStateChanged);
        GameEventManager.DeleteEvent(GameEventType.Data_EndlessPurchaseSuccess, OnPurchased);
        AppEventManager.DeleteEvent(AppEventType.Tick_HalfSecond, OnHalfSecond);
        ReleaseTopMask();
        base.OnBeforeHide(hideData);
    }

    void OnClickClose()
    {
        if (!IsLock) Hide();
    }

    void Adapt()
    {
        haveAdapt = true;
        var canvas = DataHelper.GetUICanvasSize();
        var inset = DataHelper.Get_TopBtn_Distance(true).X;
        var notch = DataHelper.GetSafeAreaHeight_Top();
        rect_adapt_left.Width = rect_adapt_right.Width = canvas.X / 2;
        rect_adapt_leftTop.AnchoredPosition = new(inset, rect_adapt_leftTop.AnchoredPosition.Y - notch);
        rect_adapt_rightTop.AnchoredPosition = new(-inset, rect_adapt_rightTop.AnchoredPosition.Y - notch);

        var extra = canvas.Y - 1920;
        if (extra is > 120 and < 310)
        {
            rect_topTitle.ChangeAnchorPositionY(rect_topTitle.AnchoredPosition.Y + 120 - extra);
            rect_topBg.Height += extra - 120;
            rect_mainTrack.ChangeAnchorPositionY(-(extra + 570 - 120) / 2);
        }
        else if (extra > 310)
        {
            rect_topTitle.ChangeAnchorPositionY(rect_topTitle.AnchoredPosition.Y - 190);
            rect_topBg.Height += 190;
            rect_mainTrack.ChangeAnchorPositionY(-380);
        }
    }

    void RefreshTrack()
    {
        foreach (var view in list_endlessItem) ObjPool.Instance.Push(view);
        list_endlessItem.Clear();

        var data = EndlessData.Instance;
        var (group, taken) = (data.GetCurGroupId(), data.GetHaveCollectIndex());
        for (var k = 0; k < TrackLength; k++)
        {
            if (data.GetConfig(group, taken + k) is not { } row) continue;
            AddView(row, k, taken + k).Transform.AnchoredPosition = CalcTargerIndex(k);
        }
        RefreshTime();
    }

    EndlessItem AddView(EndLessConfig row, int point, int chainIndex)
    {
        var view = ObjPool.Instance.Pop<EndlessItem>(template_item.SceneObject, rect_spawn)!;
        view.Init(this, OnClickItem);
        view.SetData(row, point, chainIndex);
        list_endlessItem.Add(view);
        return view;
    }

    void RefreshTime() =>
        text_time.SetPlainText(StaticTool.GetTimeShowStr(EndlessData.Instance.GetEndDt() - TimeManager.Instance.GetTime().ToUniversalTime()));

    void OnHalfSecond(object? args) => RefreshTime();

    void OnClickItem(EndlessItem view)
    {
        if (IsLock || OnAnimation || view.Config is not { } row) return;

        var data = EndlessData.Instance;
        var area = list_endlessItem.IndexOf(view) + 1;
        if (view.ChainIndex != data.GetHaveCollectIndex() || row.Id != data.GetCurrentCanGatherConfigId())
        {
            Window_CommonTipView.ShowReplacedView("endless_treasures_tips", 2);
            Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.click, areaId: area, groupId: data.GetCurGroupId(), scene: Scene_Act_Endless_Treasures.locked);
            return;
        }

        if (data.IsPurchase(row.Id))
        {
            Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.click, areaId: area, groupId: data.GetCurGroupId(), scene: Scene_Act_Endless_Treasures.need_pay);
            data.Pay();
            return;
        }

        if (!data.Collect(row.Id))
        {
            Engine.Platform.Log.Warning("EndlessData.Instance.CollectIndex Fail: " + row.Id);
            return;
        }
        Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.click, areaId: area, groupId: data.GetCurGroupId(), scene: Scene_Act_Endless_Treasures.free);
        PlayConveyor();
    }

    void OnPurchased(object? args)
    {
        if (OnAnimation) return;
        PlayConveyor();
        deliveryOnBelt = [.. EndlessData.Instance.BeltDelivery];
    }

    void OnStateChanged(object? args)
    {
        if (!EndlessData.Instance.IsShow() && !IsLock) Hide();
    }

    /// <summary>Moves the track on after a take: out with the taken offer, one point on for the rest, in with a new one.</summary>
    void PlayConveyor()
    {
        if (OnAnimation) return;
        SoundManager.Instance.PlaySound2D(ForwardSound);

        var data = EndlessData.Instance;
        var (group, taken) = (data.GetCurGroupId(), data.GetHaveCollectIndex());
        moveList.Clear();
        spawnList.Clear();
        needDestroyList.Clear();
        for (var k = 0; k < TrackLength; k++)
        {
            if (data.GetConfig(group, taken + k) == null) continue;
            if (list_endlessItem.FirstOrDefault(view => view.ChainIndex == taken + k) is { } moving) moveList.Add(moving);
            else spawnList.Add(taken + k);
        }
        needDestroyList.AddRange(list_endlessItem.Except(moveList));

        Window_TopMask.ShowView();
        haveOpenTopMask = true;
        var sequence = new Sequence().OwnedBy(this);
        foreach (var leaving in needDestroyList.ToList()) FadeOut(sequence, leaving);

        var time = MoveStart;
        for (var k = 0; k < moveList.Count; k++)
        {
            var view = moveList[k];
            sequence.At(time, view.Animation_Move(CalcTargerIndex(k), () =>
            {
                if (view.ChainIndex == EndlessData.Instance.GetHaveCollectIndex()) view.Animation_SkeletonLockOpen(null);
            }));
            time += MoveStagger;
        }

        time += SpawnDelay;
        var spawning = spawnList.ToList();
        sequence.At(time, () =>
        {
            foreach (var chainIndex in spawning)
            {
                if (EndlessData.Instance.GetConfig(group, chainIndex) is not { } row) continue;
                var view = AddView(row, TrackLength - 1, chainIndex);
                view.Transform.AnchoredPosition = CalcTargerIndex(TrackLength - 1);
                view.Aniamtion_FadeIn(null).OwnedBy(this);
            }
        });
        sequence.At(0, () => sender.SetTimeScale(1));
        sequence.At(sequence.Duration, EndConveyor);
        seq = sequence;
    }

    void FadeOut(Sequence sequence, EndlessItem leaving)
    {
        sequence.At(0, leaving.Animation_FadeOut(() =>
        {
            list_endlessItem.Remove(leaving);
            ObjPool.Instance.Push(leaving);
        }));
        foreach (var copy in leaving.CopyItems(rect_effectSpawn))
        {
            effect_list.Add(copy);
            copy.PlayAni(copy.Transform.LocalPosition, () =>
            {
                effect_list.Remove(copy);
                if (copy.IsAlive()) copy.SceneObject.Destroy();
            });
        }
    }

    void EndConveyor()
    {
        seq = null;
        deliveryOnBelt = [];
        sender.SetTimeScale(0);
        ReleaseTopMask();
    }

    /// <summary>Lets go of the top mask once for each time it was raised, however the conveyor ends.</summary>
    void ReleaseTopMask()
    {
        if (!haveOpenTopMask) return;
        haveOpenTopMask = false;
        Window_TopMask.HideView();
    }
}
