/*
 * Shows the button on three conditions: its module is open, the removal has not been bought, and
 * the level carries no collection goods. A purchase change or a change of that module calls the
 * inherited Refresh. A click opens the offer window and names the level as the place it came from.
 */
using Quillary.Game.Activities.Collection;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.RemoveAds;

namespace Quillary.Game.Level.Hud;

/// <summary>The button that offers to remove the advertisements, for as long as that is on sale.</summary>
public sealed class LevelUIRemoveAdComp : LevelDynamicUIComp
{
    public Button button = null!;

    public override void Init()
    {
        base.Init();
        // Clearing first keeps a single OnClick on the button if Init runs again; otherwise one
        // tap would open the offer twice.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(OnClick);
    }

    /// <summary>The collection event's counter takes its place while a level carries the event's goods.</summary>
    public override bool CanShow() =>
        SystemOpenCtrl.Instance.CheckOpen(GameConst.ID_Module_NoADPackage) && !QevDataManager.Instance.HasBuyRemoveInnerAndBanner()
        && !CollectItemMgr.Instance.CanCollectItemInLevel();

    public override void RegisterEvent()
    {
        GameEventManager.RegistEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, OnPurchaseChanged);
        GameEventManager.RegistEvent<GameEventArgs.SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
    }

    public override void DeleteEvent()
    {
        GameEventManager.DeleteEvent(GameEventType.IAP_AfterRemoveInnerAndBannerChanged, OnPurchaseChanged);
        GameEventManager.DeleteEvent<GameEventArgs.SystemOpen_Changed_>(GameEventType.SystemOpen_Changed_, OnSystemOpenChanged);
    }

    public override void Show() { }

    void OnPurchaseChanged(object? args) => Refresh();

    void OnSystemOpenChanged(GameEventArgs.SystemOpen_Changed_ change)
    {
        // CanShow checks no other module by id, so changes to the rest are passed over.
        if (change.moduleId == GameConst.ID_Module_NoADPackage) Refresh();
    }

    void OnClick() => Window_RemoveAd.ShowView(StatisticsHelper.Scenes_Base.ingame);
}
