using Quillary.Framework.Async;
using Quillary.Framework.Collections;

namespace Quillary.Framework.Windows.Popups;

/// <summary>An invisible window that holds a queued action's place in its queue until the action reports that it is done.</summary>
[UIPkgPath(UIResourceDefine.EmptyWindowPath)]
public sealed class ActionLinkWindow : BaseWindow
{
    const int Idle = -1;

    Action<Action>? doAct;
    int act_id = Idle;

    internal static UIWindowContextData DataFor(int id, Action<Action> action) => new("Act_link", new VRKPair<int, Action<Action>>(id, action));

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
        property.allowBecomeTopWindow = false;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        if (showData?.data is VRKPair<int, Action<Action>> link) (act_id, doAct) = (link.t, link.k);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        var id = act_id;
        AsyncHelper.WaitForNextFrame(() =>
        {
            if (act_id == id) doAct?.Invoke(Done);
        });

        // The window serves one action after another: a late or repeated report must not cut the next one short.
        void Done()
        {
            if (act_id == id) Hide();
        }
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => (act_id, doAct) = (Idle, null);
}
