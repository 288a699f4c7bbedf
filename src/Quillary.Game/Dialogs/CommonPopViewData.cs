namespace Quillary.Game.Dialogs;

/// <summary>What a <see cref="Window_CommonPopView"/> says, as text keys, and whom it tells how it was closed.</summary>
public sealed class CommonPopViewData
{
    public enum ActionType { ok, close }

    public string title = "TIP";
    public string? tip;
    public string okBtnStr = "OK";
    public bool clickBgClose = true;

    /// <summary>Without the close button, neither the back key nor the background closes the dialog.</summary>
    public bool showCloseBtn = true;

    public Action? onShowAction;

    /// <summary>Called before the dialog hides.</summary>
    public Action<ActionType>? action;

    public Action<ActionType>? onAfterHideAction;
}
