/*
 * Plays one entry of the queue in Window_Ani_SystemOpen, which opens this window with a
 * Window_Ani_SystemOpenParam and waits for act_end. OnAfterShow takes a copy of the icon from the
 * pool and places it, Fly animates it and hides the window, and OnAfterHide returns the copy,
 * refreshes the real icon and calls act_end. As the report hangs on hiding, a window that is
 * hidden early also ends the wait.
 */
using Quillary.Framework.Mathematics.Curves;
using Quillary.Framework.Pools;
using Quillary.Framework.Windows;

namespace Quillary.Game.Home.Icons;

/// <summary>
/// One unlock flight: a copy of the icon grows under a light for a second over a dimmed screen, then flies along the
/// curve to the icon's place in half a second. When it has hidden, the real icon shows and the flight reports its end.
/// </summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Ani_SystemOpenFly : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Ani_SystemOpenFly";

    const float StepSeconds = 0.5f;
    const float DimAlpha = 0.8f;

    public SceneObject obj_light = null!;
    public Image img_bg = null!;
    public Transform rect_spawn = null!;
    public Transform rect_target = null!;
    public BaseCurveUI curveUI = null!;

    Window_Ani_SystemOpenParam? param;
    SceneObject? obj_copy;

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        param = showData?.data as Window_Ani_SystemOpenParam;
        if (param == null)
        {
            Log($"-----> Open {GetType().Name} Error ： param is null");
            Hide();
            return;
        }

        if (param.alertWindow is { } icon)
        {
            obj_copy = ObjPool.Instance.Pop(icon.SceneObject, rect_spawn);
            obj_copy.Transform.SetParent(rect_spawn);
            obj_copy.Transform.LocalPosition = Vector3.Zero;
            obj_copy.Transform.LocalScale = Vector3.One;
            // A pending icon is kept unseen by an alpha of 0, which its copy can carry over.
            obj_copy.GetComponent<CanvasGroup>()?.Alpha = 1;
            if (obj_copy.GetComponent<BaseAlertWindow>() is { } copy) icon.DressCopy(copy);
            rect_target.Position = icon.GetCenterRect().Position;
            StaticTool.ReCalcRenderOrder(this);
        }

        Fly().Forget();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        if (obj_copy != null && !ObjPool.Instance.Push(obj_copy)) obj_copy.Destroy();
        obj_copy = null;
        if (param == null) return;

        // The type has left the pending list before the flight starts, so this refresh sets the
        // icon's alpha back to 1. It comes before act_end, which lets the next flight begin.
        param.alertWindow?.Refresh(null);
        param.act_end?.Invoke();
        // Cleared so that one flight cannot report its end twice.
        param = null;
    }

    async Task Fly()
    {
        img_bg.Alpha = 0;
        obj_light.SetActive(false);
        var copy = obj_copy?.Transform;
        copy?.SceneObject.SetActive(false);
        copy?.LocalScale = Vector3.Zero;

        // Scaling and dimming run side by side; the copy is switched on together with the light
        // once the dimming completes.
        copy?.ScaleTo(1, StepSeconds).OwnedBy(this);
        img_bg.FadeTo(DimAlpha, StepSeconds).OwnedBy(this).OnComplete(() =>
        {
            obj_light.SetActive(true);
            copy?.SceneObject.SetActive(true);
        });
        await Wait.Seconds(StepSeconds);
        // The first wait covers the dimming, the second holds the lit copy still before it flies.
        await Wait.Seconds(StepSeconds);

        img_bg.FadeTo(0, StepSeconds).OwnedBy(this);
        obj_light.SetActive(false);
        Tween.Value(0, 1, StepSeconds, progress => copy?.Position = curveUI.GetPoint(progress)).OwnedBy(this).OnComplete(() =>
        {
            if (IsShown) Hide();
        });
    }
}
