using Quillary.Framework.Packages;
using Quillary.Game.Launch;

namespace Quillary.Templates.Launch;

/// <summary>The splash's picture once more, behind the request to update the app.</summary>
static class OutdatedTemplate
{
    [Asset(Window_Outdated.TemplatePath)]
    static SceneObject Build() => Kit.Window<Window_Outdated>((window, root) =>
    {
        var picture = root.Node<Image>(AppSetting.designWidth, AppSetting.designHeight);
        picture.Sprite = AppResources.Load<Sprite>("splash");
        window.screen = picture.With<Button>();
    });
}
