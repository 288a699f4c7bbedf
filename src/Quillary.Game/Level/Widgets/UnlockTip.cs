using Quillary.Game.Dialogs;

namespace Quillary.Game.Level.Widgets;

/// <summary>The toast that answers a tap on a locked booster or tool with the level that opens it.</summary>
static class UnlockTip
{
    public static void Show(ItemConfig item)
    {
        if (item.SystemOpen_Ref is not { } system) return;
        Window_CommonTipView.ShowReplacedView("item_unlock_tips", [system.LevelCondition], Window_CommonTipView.DefaultShowTime);
    }
}
