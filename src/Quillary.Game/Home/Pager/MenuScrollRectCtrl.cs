/*
 * Lays the pages side by side in one wide strip and slides it until the wanted page fills the
 * screen. ScrollToItem only sends MenuWindowChanged; the handler, registered from show to hide,
 * sets a start, a target and a duration, and OnUpdate moves the content frame by frame. Each
 * reported scroll ticks the pages, which show or hide themselves by position, and the end of a
 * move hides all but currentItem. Init must come before the first OnWindowBeforeShow.
 */
using Quillary.Framework.Widgets.Pointers;
using Quillary.Framework.Widgets.Scrolling;
using Quillary.Framework.Windows;

namespace Quillary.Game.Home.Pager;

/// <summary>
/// The home screen's pager. Every change of page, by swipe or by the bar, goes through
/// <see cref="GameEventType.MenuWindowChanged"/>, so that the pager and the bar move together.
/// </summary>
public sealed partial class MenuScrollRectCtrl : Component
{
    const float SecondsPerPage = 0.6f;
    const float ShortestMove = 0.25f;
    const float LongestMove = 0.5f;
    const int MostPagesInOneMove = 2;

    public List<BaseMenuWindow> menuItemsList = [];
    public MyScrollRect sr_scrollRect = null!;
    public Curve _animCurve = null!;

    [Transient] readonly OrderedDictionary<NavigateType, BaseMenuWindow> _mainMenuDic = [];
    UIEventListener? eventListener;
    BaseMenuWindow? currentItem;
    /// <summary>
    /// Handed to each page that a scroll ticks. A page that appears during a drag writes its own
    /// type into item.
    /// </summary>
    MenuChangeParameters? mcp;
    Action? act_onMoveEnd;
    bool ready;
    bool _onAutoScroll;
    float _beginAmount;
    float _targetAmount;
    float _animationTime;
    float _curTime;
    Vector2 _canvasSize;
    float _contentH;
    bool _haveAdapt;

    /// <summary>True from a show of the home screen until its hide.</summary>
    public bool Ready => ready;

    /// <summary>The width of all the pages together.</summary>
    public float ContentH => _contentH;

    /// <summary>Changes when a move begins, not when it ends.</summary>
    public BaseMenuWindow? CurrentItem => currentItem;

    float ContentX
    {
        get => sr_scrollRect.Content.AnchoredPosition.X;
        set => sr_scrollRect.Content.SetAnchoredPositionX(value);
    }

    public void Init()
    {
        if (sr_scrollRect is null)
        {
            Log.Error("MenuScrollRectCtrl Init : 未找到MyScrollRect");
            return;
        }

        _mainMenuDic.Clear();
        foreach (var page in menuItemsList)
        {
            page.OnInit(this);
            _mainMenuDic.TryAdd(page.GetMainMenuItemType(), page);
        }

        Adapt();
        sr_scrollRect.Scrolled.AddListener(_ => OnValueChange());
        act_onMoveEnd += OnMoveEndAct;
        TakeOverDrags();
    }

    public void OnWindowBeforeShow(NavigateType item)
    {
        GameEventManager.RegistEvent<MenuChangeParameters>(GameEventType.MenuWindowChanged, OnMainMenuPanelChange);
        // After a hide, ready is still false here, so OnValueChange ticks no page and the opening
        // page gets BeforeShow below instead of Scroll.
        SetShowItemImmediately(item);
        ready = true;
        mcp = new MenuChangeParameters { item = item, immediately = true };
        foreach (var (type, page) in _mainMenuDic)
        {
            if (type == item) page.Tick(ContentX, MenuAppearType.BeforeShow, mcp);
            else page.DoHide();
        }
    }

    public void OnWindowBeforeHide()
    {
        GameEventManager.DeleteEvent<MenuChangeParameters>(GameEventType.MenuWindowChanged, OnMainMenuPanelChange);
        foreach (var page in menuItemsList) page.DoHide();
        ready = PlayerDrag = false;
        owedWheel = 0;
    }

    public void OnWindowDestroy()
    {
        foreach (var page in _mainMenuDic.Values) page.OnWindowDestroy();
    }

    public void ScrollToItem(NavigateType item)
    {
        if (_mainMenuDic.ContainsKey(item)) GameEventManager.SendEvent(GameEventType.MenuWindowChanged, new MenuChangeParameters { item = item });
    }

    public BaseMenuWindow? GetMenuWindow(NavigateType type) => _mainMenuDic.GetValueOrDefault(type);

    /// <summary>The content's x at which that page fills the screen.</summary>
    public float GetTargetValueByMainMenuItem(NavigateType item) => -_canvasSize.X * (int)item;

    protected override void OnUpdate()
    {
        if (PlayerDrag) ForgiveStall();
        PayOwedWheel();
        if (!ready || !_onAutoScroll) return;

        // The last step may run past the end, so the move finishes a frame later, with the time
        // set back and the curve read at exactly 1.
        if (_curTime < _animationTime)
        {
            _curTime += FrameTime.Delta;
        }
        else
        {
            (_onAutoScroll, _curTime) = (false, _animationTime);
            act_onMoveEnd?.Invoke();
        }

        // float.Lerp lands on the target exactly; a hair short of it would leave the neighbour in view.
        ContentX = float.Lerp(_beginAmount, _targetAmount, Maths.Clamp01(_animCurve.Evaluate(_curTime / _animationTime)));
    }

    /// <summary>
    /// Runs once, and only with as many pages as NavigateType has values. A page's place comes from
    /// its type's number, not its order in the list, so the numbers must run from 0 without gaps.
    /// </summary>
    void Adapt()
    {
        if (_haveAdapt || menuItemsList.Count != Enum.GetValues<NavigateType>().Length) return;

        _haveAdapt = true;
        _canvasSize = UIManager.Instance.GetCanvasActiveSize();
        var width = _canvasSize.X;
        sr_scrollRect.Content.Width = _contentH = width * menuItemsList.Count;
        foreach (var (type, page) in _mainMenuDic)
        {
            (page.rect.AnchorMin, page.rect.AnchorMax) = (new(0.5f, 0), new(0.5f, 1));
            (page.rect.SizeDelta, page.rect.AnchoredPosition) = (new(width, 0), Vector2.Zero);
            // Measured from the strip's centre: three pages of width 1000 sit at -1000, 0 and
            // 1000.
            page.SetAnchorPosX(width * (int)type + (width - _contentH) / 2);
        }
    }

    void OnValueChange()
    {
        if (!ready) return;

        foreach (var page in menuItemsList) page.Tick(ContentX, MenuAppearType.Scroll, mcp);
        GameEventManager.SendEvent(GameEventType.MenuWindowSRValueChanged, ContentX);
    }

    void SetShowItemImmediately(NavigateType item)
    {
        if (GetMenuWindow(item) is not { } page) return;

        _onAutoScroll = false;
        ContentX = GetTargetValueByMainMenuItem(item);
        sr_scrollRect.StopMovement();
        OnValueChange();
        // Must be set before the move end is announced, since OnMoveEndAct hides every other page.
        currentItem = page;
        act_onMoveEnd?.Invoke();
    }

    void OnMainMenuPanelChange(MenuChangeParameters change)
    {
        mcp = change;
        DoScrollToItem(change.item);
    }

    void DoScrollToItem(NavigateType item)
    {
        if (GetMenuWindow(item) is not { } page) return;

        var reach = MostPagesInOneMove * _canvasSize.X;
        _targetAmount = GetTargetValueByMainMenuItem(item);
        // A far jump starts two pages short of its target: with width 1000, a move from 0 to -4000
        // begins at -2000.
        _beginAmount = Math.Clamp(ContentX, _targetAmount - reach, _targetAmount + reach);
        // A move of 0.3 pages would take 0.18 s and is raised to 0.25; 0.6 pages take 0.36; a
        // whole page is cut from 0.6 to 0.5.
        _animationTime = Math.Clamp(MathF.Abs(_targetAmount - _beginAmount) / _canvasSize.X * SecondsPerPage, ShortestMove, LongestMove);
        (_onAutoScroll, _curTime) = (true, 0);
        sr_scrollRect.StopMovement();
        // Turns owed to the former page must not scroll the new one; a drag that settles back on
        // the same page keeps them.
        if (page != currentItem) owedWheel = 0;
        currentItem = page;
    }

    /// <summary>
    /// Tick hides a page only when it is more than a full width away, so the neighbour just left,
    /// resting exactly one width off, is hidden here.
    /// </summary>
    void OnMoveEndAct()
    {
        foreach (var page in menuItemsList)
        {
            if (page != currentItem) page.DoHide();
        }
    }
}
