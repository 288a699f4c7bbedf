/*
 * Prepares a gallery page for windows and clears up behind it. A page calls SetUp before it builds
 * anything else: this initialises the window manager, paints the wall and puts the component on
 * the page. From then on the component's life follows the page's, with the click sound registered
 * in OnCreate and taken back in OnDestroy.
 */
using Quillary.Framework.Events;
using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Buttons;
using Quillary.Framework.Windows;
using Quillary.Framework.Windows.Popups;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.Widgets;

/// <summary>Does for a page what the game does for its windows: Escape is the back key and clicks sound. It tidies up after the page.</summary>
sealed class WindowStage : Component
{
    public static void SetUp(Transform page)
    {
        UIManager.Instance.Init();
        page.Wall(Tone.Blue);
        page.With<WindowStage>();
    }

    public static ScaleButton ActionButton(SceneNode parent, string caption, Action act, Tone tone = Tone.Blue, float width = 440)
    {
        var button = parent.Button(null, tone, width, 130).Captioned(caption);
        button.Clicked.AddListener(act);
        return button;
    }

    protected override void OnCreate() => AppEventManager.RegistEvent<string?>(AppEventType.RequestPlayBtnSound, PlayClick);

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.Escape)) AppEventManager.SendEvent(AppEventType.SDK_Android_BackKey_);
    }

    protected override void OnDestroy()
    {
        // Takes the same event, type argument and method as the registration in OnCreate;
        // otherwise the handler would outlast the page.
        AppEventManager.DeleteEvent<string?>(AppEventType.RequestPlayBtnSound, PlayClick);
        // The queue is emptied before the windows are destroyed, so no waiting pop-up is left to
        // follow them.
        PopManager.Instance.ClearExistWindow(PopWindowScene.Menu);
        UIManager.Instance.DestroyAllWindow();
        // The time scale is global, so a page that leaves it changed would slow or speed up the
        // next one.
        FrameTime.Scale = 1;
    }

    /// <summary>
    /// A button that names no sound sends null and gets the common click.
    /// </summary>
    static void PlayClick(string? name) => SoundManager.Instance.PlaySound2D(name ?? "ui_common_btnclick");
}
