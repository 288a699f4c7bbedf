/*
 * Opens, closes and lays out the shop, and leaves the offers themselves to listComp. TryToShowView
 * asks SystemOpenCtrl before UIManager shows the window; the close button and the Android back key
 * meet in CloseShop, which ends in HideView. OnInitEnd wires the button and fits the layout, while
 * OnShow and OnHide frame a showing: the three event handlers that the one adds, the other
 * removes.
 */
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Level.Windows;

namespace Quillary.Game.Meta.Shop;

/// <summary>
/// The shop as a window over home or over a level, which it pauses. It opens at the coin offers, and shows the coins
/// as they land.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Shop : LevelWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Shop/Window_Shop";

    const string CloseSound = "ui_common_close";

    public Transform content = null!;
    public Transform topPanel = null!;
    public Button btn_close = null!;
    public Label txt_count = null!;
    public StoreListComp listComp = null!;

    protected override bool NeedPauseWhenOpen => true;

    /// <summary>Opens the shop, if it is open; answers whether it is.</summary>
    public static bool TryToShowView()
    {
        if (!SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_Shop)) return false;
        UIManager.Instance.ShowWindow<Window_Shop>();
        return true;
    }

    public static void HideView() => UIManager.Instance.HideWindow<Window_Shop>();

    /// <summary>Shows or hides every part of a top panel but its first, its ground.</summary>
    internal static void SetTopContent(Transform panel, bool show)
    {
        // Child 0 is left alone, so in a panel of four children 1 to 3 are switched.
        if (panel.ChildCount < 2) return;
        for (var i = 1; i < panel.ChildCount; i++) panel.GetChild(i).SceneObject.SetActive(show);
    }

    /// <summary>
    /// Only the list is handed to the tween, here and on exit; the top panel takes no part in it.
    /// </summary>
    public override void EnterAnimation(UIWindowContextData? showData, Action onComplete) =>
        UITweenHelper.PopupOpen2(listComp.rectTransform, onComplete);

    public override void ExitAnimation(UIWindowContextData? hideData, Action onComplete)
    {
        UITweenHelper.PopupClose2(listComp.rectTransform, onComplete);
        SoundManager.Instance.PlaySound2D(CloseSound);
    }

    public override void OnAndroidBackDown() => CloseShop();

    public void SetTopContentShowOrHide(bool show) => SetTopContent(topPanel, show);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.None;
    }

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        listComp.Init();
        btn_close.Clicked.AddListener(CloseShop);
        topPanel.Height += DataHelper.GetSafeAreaHeight_Top();
        // The panel must have grown by the safe area first, as the list's top edge is taken from
        // its final height: 120 plus an inset of 40 gives an offset of -160.
        listComp.rectTransform.OffsetMax = new(listComp.rectTransform.OffsetMax.X, -topPanel.Height);
    }

    protected override void OnShow(UIWindowContextData? showData)
    {
        base.OnShow(showData);
        listComp.Show(isAnimate: false);
        // The event only tells of later changes, so the amount at opening is written by hand.
        WriteCoins(null);
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, WriteCoins);
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowOpen_Reward, HideTopContent);
        GameEventManager.RegistEvent(GameEventType.UI_OnWindowClose_Reward, ShowTopContent);
        listComp.LocationToFirstNormalItem();
    }

    protected override void OnHide(UIWindowContextData? hideData)
    {
        base.OnHide(hideData);
        // Each removal must match a registration in OnShow, or a hidden shop would go on answering
        // events.
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, WriteCoins);
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowOpen_Reward, HideTopContent);
        GameEventManager.DeleteEvent(GameEventType.UI_OnWindowClose_Reward, ShowTopContent);
        listComp.Hide(isAnimate: false);
    }

    void CloseShop()
    {
        // A press during the lock is dropped, not kept for later; HideView itself does not look at
        // the lock.
        if (!m_IsLock) HideView();
    }

    /// <summary>
    /// Reads the count afresh and ignores the event's argument, which is why OnShow may pass null.
    /// </summary>
    void WriteCoins(object? args) => txt_count.SetCountText(DataHelper.GetItemCount_Show(GameConst.ID_Gold));

    void HideTopContent(object? args) => SetTopContentShowOrHide(false);

    void ShowTopContent(object? args) => SetTopContentShowOrHide(true);
}
