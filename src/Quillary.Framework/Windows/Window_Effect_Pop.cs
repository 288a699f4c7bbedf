using Quillary.Framework.Tools;

namespace Quillary.Framework.Windows;

/// <summary>An empty window in the pop-up layer that hosts particle effects, and hides itself once it has been idle for a while.</summary>
[UIPkgPath(UIResourceDefine.EmptyWindowPath)]
public class Window_Effect_Pop : BaseWindow
{
    const float IdleSeconds = 10;

    float preTicktime;

    public Transform rect_spawn => Transform;

    public bool AutoClose { get; set; }

    /// <summary>Takes the effect in, with its local placement, and draws it at this window's depth.</summary>
    public void SetEffect(SceneObject? effectObject)
    {
        if (effectObject is null) return;
        effectObject.Transform.SetParent(rect_spawn);
        StaticTool.ReCalcRenderOrder(this);
        Tick();
    }

    /// <summary>Counts as activity.</summary>
    public void Tick() => preTicktime = FrameTime.Now;

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.allowBecomeTopWindow = false;
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        AutoClose = true;
        Tick();
    }

    protected override void OnUpdate()
    {
        if (!AutoClose || FrameTime.Now - preTicktime <= IdleSeconds) return;
        AutoClose = false;
        Hide();
    }
}
