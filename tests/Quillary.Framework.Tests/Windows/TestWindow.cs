/*
 * Records its hooks as strings in Calls, in the order in which they run, so that tests can compare
 * a window's life with a list. Subclasses choose their layer, their scene and whether they may be
 * the top window through the constructor, and OnInitProperty passes those on.
 */
using Quillary.Framework.Windows;

namespace Quillary.Tests.Windows;

/// <summary>An empty window with a dark background that writes down its hooks.</summary>
[UIPkgPath(UIResourceDefine.EmptyWindowPath)]
abstract class TestWindow(UIWindowType layer = UIWindowType.Popup, bool mayBeTop = true, UIWindowScene scene = UIWindowScene.Menu) : BaseWindow
{
    public List<string> Calls { get; } = [];

    public override void OnAndroidBackDown() => Calls.Add("back");

    protected override void OnInitProperty(ref UIWindowProperty property) =>
        (property.windowType, property.allowBecomeTopWindow, property.scene, property.bgMaskMode) = (layer, mayBeTop, scene, UIWindowBgMaskMode.Black);

    /// <summary>
    /// Trim drops the trailing space when there is no name: data named "one" gives "before show
    /// one", none gives "before show".
    /// </summary>
    protected override void OnBeforeShow(UIWindowContextData? showData) => Calls.Add($"before show {showData?.name}".Trim());

    protected override void OnShow(UIWindowContextData? showData) => Calls.Add("show");

    protected override void OnAfterShow(UIWindowContextData? showData) => Calls.Add("after show");

    /// <summary>
    /// One hide can log this twice, when Hide is called again during the exit animation.
    /// </summary>
    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        Calls.Add("before hide");
    }

    protected override void OnHide(UIWindowContextData? hideData) => Calls.Add("hide");

    protected override void OnAfterHide(UIWindowContextData? hideData) => Calls.Add("after hide");

    protected override void OnClickBgMask() => Calls.Add("background");

    protected override void OnDestroyWindow() => Calls.Add("destroy");
}
