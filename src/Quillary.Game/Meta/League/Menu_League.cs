using Quillary.Game.Home;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Pager;
using Quillary.Game.Meta.Shop;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.League;

/// <summary>The league page of the home screen. It has no content of its own yet: it fits its panels to the screen and shows its room.</summary>
public sealed class Menu_League : BaseMenuWindow
{
    public Transform topPanel = null!;
    public Transform bottomPanel = null!;
    public Transform listPanel = null!;

    public override NavigateType GetMainMenuItemType() => NavigateType.League;

    public override void OnInit(MenuScrollRectCtrl ctrl)
    {
        base.OnInit(ctrl);
        topPanel.Height += DataHelper.GetSafeAreaHeight_Top();
        bottomPanel.Height = NavigateWindow.NavigateHeight;
        listPanel.OffsetMax = new(listPanel.OffsetMax.X, -topPanel.Height);
        listPanel.OffsetMin = new(listPanel.OffsetMin.X, bottomPanel.Height);
    }

    public override void OnShow(MenuAppearType type, MenuChangeParameters? mcp)
    {
        base.OnShow(type, mcp);
        Refresh();
        GameEventManager.RegistEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
    }

    public override void OnHide()
    {
        base.OnHide();
        GameEventManager.DeleteEvent<SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
    }

    public void Refresh() { }

    /// <summary>Shows or hides the top content: every child of the top panel but the first.</summary>
    public void ShowTopContent(object? obj) => SetTopContent(true);

    public void HideTopContent(object? obj) => SetTopContent(false);

    void SetTopContent(bool show) => Window_Shop.SetTopContent(topPanel, show);

    void OnSystemOpenChanged(SystemOpen_Changed_ change) { }
}
