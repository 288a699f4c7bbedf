using Quillary.Framework.Windows;

namespace Quillary.Game.Level.Windows;

/// <summary>The main window of an ordinary level.</summary>
[UIPkgPath(TemplatePath)]
public sealed class LevelMainWindow : LevelMainWindowBase
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Level/LevelMainWindow";

    // TODO(LevelUIToolsComp): add the panels, the pause button, the HUD parts and the use-item guide.

    public static void ShowView() => UIManager.Instance.ShowWindow<LevelMainWindow>();

    public static LevelMainWindow? Instance() => UIManager.Instance.GetWindow<LevelMainWindow>();

    public override void HideView() => UIManager.Instance.HideWindow<LevelMainWindow>();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Normal;
        property.bgMaskMode = UIWindowBgMaskMode.None;
        property.scene = UIWindowScene.Game;
    }
}
