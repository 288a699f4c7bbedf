namespace Quillary.Game.Home.Pager;

// The pager itself does not turn on the wheel. A wheel over a page but off its list scrolls the list of the page that
// is shown; while the pages slide, the wheel anywhere over them scrolls the list of the page on its way, and not one
// that passes under the pointer. A turn that comes before that page shows waits for it.
public sealed partial class MenuScrollRectCtrl : IWheelClaim
{
    [Transient] readonly PointerEvent owedTurn = new();
    float owedWheel;

    public bool ClaimsWheel => ready && (_onAutoScroll || PlayerDrag);

    public void OnScroll(PointerEvent pointer)
    {
        if (!ready) return;
        owedWheel += pointer.Wheel;
        PayOwedWheel();
    }

    void PayOwedWheel()
    {
        if (owedWheel == 0) return;
        if (currentItem?.GetComponentInChildren<ScrollView>() is { IsActiveAndEnabled: true, WheelStep: > 0 } list)
        {
            owedTurn.Wheel = owedWheel;
            list.OnScroll(owedTurn);
        }
        else if (_onAutoScroll || PlayerDrag)
        {
            return;
        }
        owedWheel = 0;
    }
}
