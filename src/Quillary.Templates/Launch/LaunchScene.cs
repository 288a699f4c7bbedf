using Quillary.Framework.Packages;
using Quillary.Game.Launch;
using Quillary.Game.Launch.Splash;

namespace Quillary.Templates.Launch;

/// <summary>The first scene: the launcher and the splash. No package is ready yet, so its pictures are app resources.</summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    const int SplashDepth = 100;

    [Asset("Scenes/" + Name)]
    static SceneObject Build()
    {
        var scene = new SceneObject(Name);
        new SceneObject(nameof(GameLauncher), scene.Transform).AddComponent(new GameLauncher
        {
            availableProcedureTypeNames = [typeof(Procedure_Init).FullName!, typeof(Procedure_Splash).FullName!, typeof(Procedure_LoadingGame).FullName!],
        });

        var splash = OverlayCanvas.Create("Splash", SplashDepth, scene.Transform);
        splash.AddComponent(new SplashCtrl { bg = Picture("splash", splash.Transform, new(AppSetting.designWidth, AppSetting.designHeight)) });
        // TODO(SliceSlider): the splash's bar and percentage
        return scene;
    }

    static Transform Picture(string sprite, Transform parent, Vector2 size)
    {
        var image = new SceneObject(sprite, parent).AddComponent(new Image { Sprite = AppResources.Load<Sprite>(sprite) });
        image.Transform.Size = size;
        return image.Transform;
    }
}
