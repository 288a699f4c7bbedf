using Quillary.Framework.Windows;
using Quillary.Game.Home.Page;

namespace Quillary.Game.Home.Icons;

/// <summary>
/// Announces newly opened features one after another: each pending icon stays unseen on the home page until a copy
/// of it has grown under a light and flown to its place. Shown through the pop-up queue only, and only on the home
/// page; shown elsewhere it closes at once and the icons wait for the home page's next showing.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Ani_SystemOpen : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Ani_SystemOpen";

    // Held in memory only: what a restart finds open was announced already, or is announced again by its icon.
    static readonly List<AlertWindowType> needUnlockList = [];

    public static int GetAlertWindowCount => needUnlockList.Count;

    public static void AddAlertWindow(AlertWindowType type)
    {
        if (!needUnlockList.Contains(type)) needUnlockList.Add(type);
    }

    /// <summary>Whether the type's icon is still to be announced, and so kept unseen.</summary>
    public static bool CheckAlertWindow(AlertWindowType type) => needUnlockList.Contains(type);

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        Window_TopMask.ShowView();
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        if (UIManager.Instance.GetWindow<Window_Menu>()?.GetCurrentWindowType() != NavigateType.Home)
        {
            Hide();
            return;
        }

        FlyAll().Forget();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        Window_TopMask.HideView();
    }

    async Task FlyAll()
    {
        await Wait.NextFrame();
        var home = UIManager.Instance.GetWindow<Window_Menu>()?.GetMenuWindow(NavigateType.Home) as Menu_Home;
        while (needUnlockList.Count > 0 && IsShown)
        {
            var type = needUnlockList[0];
            needUnlockList.RemoveAt(0);

            // Every pending type comes from the page's own icons; one that is not there has nothing to fly.
            if (home?.AlertCtrl.list_alertWindow.Find(icon => icon.type == type) is not { } icon) continue;

            var landed = false;
            UIManager.Instance.ShowWindow<Window_Ani_SystemOpenFly>(
                new UIWindowContextData("", new Window_Ani_SystemOpenParam { alertWindow = icon, act_end = () => landed = true }));
            await Wait.Until(() => landed);
        }

        if (IsShown) Hide();
    }
}
