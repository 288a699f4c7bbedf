namespace Quillary.Game.Widgets;

/// <summary>A pop-up that its close button, the back key and a click beside it all close alike, unless it is locked.</summary>
public abstract class DismissibleWindow : BaseAniWindow
{
    public Button btn_close = null!;

    public override void OnAndroidBackDown() => Dismiss();

    protected override void OnClickBgMask() => Dismiss();

    protected override void OnInit()
    {
        base.OnInit();
        btn_close.Clicked.AddListener(Dismiss);
    }

    /// <summary>Runs when the player dismisses the window, just before it hides.</summary>
    protected virtual void OnDismiss() { }

    void Dismiss()
    {
        if (IsLock) return;
        OnDismiss();
        Hide();
    }
}
