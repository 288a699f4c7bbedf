/*
 * Ties the counters, profile badge, alert windows, chapter scenery and play button to the show and
 * hide that the pager drives. OnInit sets up the parts; each OnShow subscribes to two events and
 * fills the page, and OnHide unsubscribes, so a page out of view reacts to neither. Both a show
 * and a change of player data go through ShowProgress. A reward finds its landing place through
 * GetTargetRect and plays its effect through DoTick.
 */
using Quillary.Game.Activities.Collection;
using Quillary.Game.Home.Icons;
using Quillary.Game.Home.Navigation;
using Quillary.Game.Home.Pager;
using Quillary.Game.Home.Scenery;
using Quillary.Game.Level;
using Quillary.Game.Meta.Options;
using Quillary.Game.Meta.Profile;
using Quillary.Game.Rewards.TopBar;

namespace Quillary.Game.Home.Page;

/// <summary>The middle page: the chapter's scenery, the counters, the entry icons and the play button. Rewards land here.</summary>
public sealed class Menu_Home : BaseMenuWindow
{
    public Transform rect_sceneSpawn = null!;
    public Transform rect_adapt_bottom = null!;
    public Button btn_set = null!;
    public TopItemCtrl topCtrl = null!;
    public UserAvavtarInfoComp userAvatarInfoComp = null!;
    public EnterLevelCtrl levelCtrl = null!;

    public CollectItemMenu collectItemMenu = null!;

    Menu_Home_AlertAniTicker ticker = null!;
    Menu_Home_AlertWindowCtrl alertCtrl = null!;

    public Menu_Home_AlertWindowCtrl AlertCtrl => alertCtrl;

    public override NavigateType GetMainMenuItemType() => NavigateType.Home;

    public override void OnInit(MenuScrollRectCtrl ctrl)
    {
        base.OnInit(ctrl);
        topCtrl.Init(TopItemCtrl.Currencies, TopItemCtrlScene.Menu);
        btn_set.Clicked.AddListener(Window_Setting.ShowView);
        userAvatarInfoComp.Init();
        userAvatarInfoComp.clickHandle = OpenProfile;

        alertCtrl = GetOrAddComponent<Menu_Home_AlertWindowCtrl>();
        alertCtrl.Init();
        ticker = GetOrAddComponent<Menu_Home_AlertAniTicker>();
        // The ticker is handed alertCtrl's list, so alertCtrl has to be initialised first.
        ticker.Init(alertCtrl.list_alertWindow);

        levelCtrl.Init(static () => LevelControl.Instance.Enter());
        rect_adapt_bottom.Height = NavigateWindow.NavigateHeight;
    }

    public override void OnShow(MenuAppearType type, MenuChangeParameters? mcp)
    {
        base.OnShow(type, mcp);
        // BaseMenuWindow calls OnShow only when the page turns from hidden to shown, so each
        // handler is registered once per show and OnHide removes exactly that one.
        GameEventManager.RegistEvent(GameEventType.Item_ShowProxyChanged_, OnShowProxyChanged);
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, ShowProgress);
        ShowProgress();
        collectItemMenu.Init(needClick: true);
        collectItemMenu.Show();
        alertCtrl.OnWindowShow();
        Refresh();
        StatisticsHelper.Send_Sort_Funnel(StatisticsHelper.Action_SortFunnel.show);
    }

    public override void OnHide()
    {
        base.OnHide();
        GameEventManager.DeleteEvent(GameEventType.Item_ShowProxyChanged_, OnShowProxyChanged);
        GameEventManager.DeleteEvent(GameEventType.Account_Player_Data_Changed, ShowProgress);
        collectItemMenu.Clear();
        alertCtrl.OnWindowHide();
        levelCtrl.OnWindowHide();
    }

    public override void OnWindowDestroy()
    {
        HomeSceneCtrl.Instance.OnWindowDestroy();
        alertCtrl.OnWindowDestroy();
    }

    public void Refresh() => topCtrl.Refresh();

    /// <summary>Puts the chapter's scenery in its place before the page shows, which then finds it there.</summary>
    public void MakeSceneryAhead() => HomeSceneCtrl.Instance.OnWindowShow(rect_sceneSpawn);

    /// <summary>
    /// The first part that knows the id wins; the play button is asked only when the counters and
    /// the alerts both return null.
    /// </summary>
    public override Transform? GetTargetRect(int id) => topCtrl.GetItemRect(id) ?? alertCtrl.GetTargetRect(id) ?? levelCtrl.GetTargetRect(id);

    /// <summary>
    /// Keep the order of GetTargetRect, or the effect could play on another part than the one the
    /// reward flew to.
    /// </summary>
    public override bool DoTick(int id) => topCtrl.DoTick(id) || alertCtrl.DoTick(id) || levelCtrl.DoTick(id);

    static void OpenProfile()
    {
        StatisticsHelper.Send_Profile(StatisticsHelper.Action_Profile.click);
        Window_AccountInfo.ShowView();
    }

    void OnShowProxyChanged(object? arg) => Refresh();

    // Also when a cloud copy replaces the progress under the open page, or the button would name the wrong level.
    void ShowProgress(object? arg = null)
    {
        HomeSceneCtrl.Instance.OnWindowShow(rect_sceneSpawn);
        // May run again while the page is shown: the button registers its own handler only once
        // until OnWindowHide removes it.
        levelCtrl.OnWindowShow();
    }
}
