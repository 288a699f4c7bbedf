using Quillary.Framework.Windows;

namespace Quillary.Game.Guides;

/// <summary>Points at the button that explains the win-streak bonus. A tap anywhere else ends it too.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Guide_LevelStart : ButtonGuidePanel
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Guide/Window_Guide_LevelStart";

    /// <summary>The name that the pre-level window gives that button.</summary>
    public const string ButtonName = "Guide_WinningBtnInfo";

    protected override string TargetPath => ButtonName;

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        guideFailedAct = _ => Hide();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        if (SceneObject.Find(ButtonName) is not { } button) return;
        Lift(button);
        rect_hand.Position = button.Transform.Position;
    }
}
