/*
 * Ties the bar's buttons to the pages and keeps buttons and frame in step with the current page.
 * OnInit measures the slots through NavigateSetting and binds each NavigateItem to a page by its
 * place in the list. A tap sends MenuWindowChanged, and the bar moves only when it receives that
 * event itself, in OnMenuWindowChanged. While shown, it also listens to the home screen's scroll
 * rect to let the frame lean with a drag; OnBeforeShow and OnBeforeHide add and remove these
 * listeners as a pair.
 */
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Framework.Windows;
using Quillary.Game.Home.Pager;

namespace Quillary.Game.Home.Navigation;

/// <summary>The bar of five buttons under the home screen. A frame marks the current page and leans after a drag.</summary>
[UIPkgPath(TemplatePath)]
public sealed class NavigateWindow : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/NavigateWindow";

    /// <summary>Also the margin that every page keeps free at its bottom.</summary>
    public const float NavigateHeight = 220;

    /// <summary>
    /// Twice the time of the buttons' slide, so the frame settles after them.
    /// </summary>
    const float FrameSeconds = 0.5f;

    // How far the frame moves, in selected widths, for a drag across the whole screen.
    const float FrameLean = -0.4f;

    /// <summary>
    /// The order matters: the item at index n serves the NavigateType with value n.
    /// </summary>
    public List<NavigateItem> navigateItems = [];
    public Transform rect_selectedObj = null!;
    public Transform rect_adapt_bottom = null!;
    public Transform rect_adapt_root = null!;

    [Transient] readonly OrderedDictionary<NavigateType, NavigateItem> dic_item = [];
    Window_Menu? pMenu;
    MyScrollRect? sr;
    bool _checkDraging;
    /// <summary>
    /// The frame's centre on the first and the last page, which a drag cannot take it past.
    /// </summary>
    float limit_left;
    float limit_right;
    float _recordDragBeginX;
    float _recordSelectFrameX;
    Tween? tweener_selectFrame;

    public static float NavigateWindowHeight => NavigateHeight;

    /// <summary>The centre of a page's slot, from the bar's centre, while <paramref name="selected"/> has the wide one.</summary>
    public static float GetAnchorPoxWithType(NavigateType type, NavigateType selected)
    {
        // Walks the slots from the left edge. On a canvas of 1080 with slots of 182 and 352, Home
        // selected lies at -540 + 182 + 182 + 176 = 0, and Shop selected at -540 + 176 = -364.
        var edge = -NavigateSetting.canvasSize.X / 2;
        for (var slot = 0; slot < NavigateSetting.navigateItemCount; slot++)
        {
            var width = slot == (int)selected ? NavigateSetting.selectedWidth : NavigateSetting.normalWidth;
            if (slot == (int)type) return edge + width / 2;
            edge += width;
        }

        // Reached only when the type has no slot; the result is then the bar's right end.
        return edge;
    }

    public NavigateItem? GetNavigateItem(NavigateType type) => dic_item.GetValueOrDefault(type);

    public void ChangeNavigateItem(NavigateType type, bool immediately)
    {
        // Also ends the call when OnInit stopped at a wrong number of buttons, as no item is bound
        // then.
        if (!dic_item.ContainsKey(type)) return;

        // The unselected buttons are told too, since moving the wide slot shifts those between the
        // old page and the new one.
        foreach (var (page, item) in dic_item)
        {
            item.OnNavigateItemStateChange(page == type ? NavigatItemType.Selected : NavigatItemType.Normal, immediately);
        }

        SelectFrameGoto(type, immediately);
    }

    public void SelectFrameGoto(NavigateType type, bool immediately)
    {
        KillAllAnimations();
        // The frame marks the page it goes to, so that page is taken as the one with the wide
        // slot.
        var x = GetAnchorPoxWithType(type, type);
        if (immediately) rect_selectedObj.SetAnchoredPositionX(x);
        else tweener_selectFrame = rect_selectedObj.AnchorXTo(x, FrameSeconds).Eased(Ease.OutExpo);
    }

    public void OnBtnClicked(NavigateType type)
    {
        // A tap on the current page is dropped before it is counted or sent.
        if (pMenu?.GetCurrentWindowType() == type) return;

        StatisticsHelper.Send_Act_Tab(StatisticsHelper.Action_Act_Tab.click, type);
        GameEventManager.SendEvent(GameEventType.MenuWindowChanged, new MenuChangeParameters { item = type });
    }

    public void KillAllAnimations()
    {
        tweener_selectFrame?.Kill();
        tweener_selectFrame = null;
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal2;
        property.bgMaskMode = UIWindowBgMaskMode.None;
        property.allowBecomeTopWindow = false;
    }

    protected override void OnInit()
    {
        base.OnInit();
        // Must come first: the count check, the limits and Adapt all read what it works out.
        NavigateSetting.Init();
        if (navigateItems.Count != NavigateSetting.navigateItemCount)
        {
            Engine.Platform.Log.Error("NavigateWindow OnInit : 导航栏数量不匹配");
            // pMenu stays null here, so OnBeforeShow finds no scroll rect and registers nothing.
            return;
        }

        pMenu = UIManager.Instance.GetWindow<Window_Menu>();
        dic_item.Clear();
        foreach (var (index, item) in navigateItems.Index())
        {
            item.OnInit(this, (NavigateType)index, OnBtnClicked);
            dic_item[(NavigateType)index] = item;
        }

        limit_left = GetAnchorPoxWithType(NavigateType.Shop, NavigateType.Shop);
        limit_right = GetAnchorPoxWithType(NavigateType.Achievement, NavigateType.Achievement);
        Adapt();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // Kept in a field so that OnBeforeHide removes the handlers from the same scroll rect that
        // they were added to.
        sr = pMenu?.scCtrl.sr_scrollRect;
        if (sr is null) return;

        sr.onDragBegin += OnDragBegin;
        sr.onDraging += OnDraging;
        sr.onDragEnd += OnDragEnd;
        GameEventManager.RegistEvent<MenuChangeParameters>(GameEventType.MenuWindowChanged, OnMenuWindowChanged);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        // The bar appears already in place instead of sliding from where it was last hidden.
        ChangeNavigateItem(DataHelper.GetCurrentSelectedMenuType(), immediately: true);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        if (sr is null) return;

        sr.onDragBegin -= OnDragBegin;
        sr.onDraging -= OnDraging;
        sr.onDragEnd -= OnDragEnd;
        GameEventManager.DeleteEvent<MenuChangeParameters>(GameEventType.MenuWindowChanged, OnMenuWindowChanged);
    }

    /// <summary>
    /// Drag distances are measured in canvas units, to match canvasSize and the frame's anchored
    /// position.
    /// </summary>
    static float CanvasXOf(PointerEvent pointer) => StaticTool.ScreenToCanvas(pointer.Position, StaticTool.GetUicCamera()).X;

    void Adapt()
    {
        rect_selectedObj.Width = NavigateSetting.selectedWidth - 2;
        rect_adapt_bottom.Height = rect_adapt_root.Height = NavigateHeight;
    }

    void OnMenuWindowChanged(MenuChangeParameters change)
    {
        ChangeNavigateItem(change.item, change.immediately);
    }

    void OnDragBegin(PointerEvent pointer)
    {
        // A drag that begins while the scroll rect ignores input is not followed at all, since
        // _checkDraging stays false until another one begins.
        if (sr is not { Ignore: false }) return;

        // Stopped before the frame's position is recorded, or a running glide would go on moving
        // it against the drag.
        KillAllAnimations();
        _recordDragBeginX = CanvasXOf(pointer);
        _recordSelectFrameX = rect_selectedObj.AnchoredPosition.X;
        _checkDraging = true;
    }

    void OnDraging(PointerEvent pointer)
    {
        if (!_checkDraging) return;

        var screens = (CanvasXOf(pointer) - _recordDragBeginX) / NavigateSetting.canvasSize.X;
        // The factor is negative, so the frame moves against the finger. Half a canvas to the
        // left, with a selected width of 352, gives -0.5 * 352 * -0.4, which is about 70 to the
        // right of where the frame began.
        var x = _recordSelectFrameX + screens * NavigateSetting.selectedWidth * FrameLean;
        // On the first page a drag to the right leaves the frame where it is, as it already stands
        // at limit_left.
        rect_selectedObj.SetAnchoredPositionX(Math.Clamp(x, limit_left, limit_right));
    }

    /// <summary>
    /// Only stops the following; the frame keeps its lean until SelectFrameGoto moves it.
    /// </summary>
    void OnDragEnd(PointerEvent pointer) => _checkDraging = false;
}
