/*
 * Puts the weekly and world boards behind one tab choice. Init comes first: it keeps the pager
 * that Unhook needs to take both lists' drag handlers off again. Refresh and a tap on the other
 * tab both end in SetSelectBar, which stores the choice in the static curType, shows one board and
 * has it rebuild from what RankManager holds.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Home.Pager;

namespace Quillary.Game.Meta.Rank;

/// <summary>The two boards under their tabs. The chosen tab lasts while the game runs, whichever page is shown.</summary>
public sealed class RankDetailComp : BaseUIComponent
{
    /// <summary>Static, because the home screen is built anew after every level.</summary>
    public static RankSelectBarItem curType = RankSelectBarItem.Week;

    public List<RankSelectBatItem> selectBars = [];
    public RankWeekDetail weekDetail = null!;
    public RankWorldDetail worldDetail = null!;

    MenuScrollRectCtrl? pager;

    public void Init(MenuScrollRectCtrl ctrl)
    {
        pager = ctrl;
        Init();
        foreach (var bar in selectBars) bar.Init(OnSelectBarClick);
        weekDetail.Init(ctrl);
        worldDetail.Init(ctrl);
    }

    public void Unhook()
    {
        // Without a pager Init never ran, so no drag handlers were added and there are none to
        // remove.
        if (pager is null) return;
        weekDetail.Unhook(pager);
        worldDetail.Unhook(pager);
    }

    public void Refresh() => SetSelectBar(curType);

    public void OnSelectBarClick(RankSelectBarItem type)
    {
        Log.Info("OnSelectBarClick: " + type);
        // A tap on the tab already open only scrolls its list to the top, with no sound and no
        // rebuild.
        if (type == curType)
        {
            SetToTop();
            return;
        }

        AppEventManager.SendEvent(AppEventType.RequestPlayBtnSound);
        SetSelectBar(type);
    }

    public void SetSelectBar(RankSelectBarItem type)
    {
        curType = type;
        foreach (var bar in selectBars) bar.SetSelected(type);
        var world = type == RankSelectBarItem.World;
        worldDetail.SceneObject.SetActive(world);
        weekDetail.SceneObject.SetActive(!world);
        // Only the visible board is refreshed; the hidden one keeps its old rows until its tab is
        // chosen.
        if (world) worldDetail.Refresh();
        else weekDetail.Refresh();
    }

    public void SetToTop()
    {
        if (curType == RankSelectBarItem.World) worldDetail.SetToTop();
        else weekDetail.SetToTop();
    }
}
