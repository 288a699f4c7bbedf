/*
 * Builds the launch scene in code: an object with the launcher, and an overlay canvas with the
 * splash picture and its progress bar. The pictures are loaded through AppResources by the one
 * Picture helper, which both the splash and the bar use. The bar's slider and percentage each get
 * a splash component of their own, holding a reference to the widget it drives.
 */
using Quillary.Framework.Packages;
using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Widgets.Texts;
using Quillary.Game.Launch;
using Quillary.Game.Launch.Splash;

namespace Quillary.Templates.Launch;

/// <summary>The first scene: the launcher and the splash. No package is ready yet, so its pictures are app resources.</summary>
public static class LaunchScene
{
    public const string Name = "Launch";

    const int SplashDepth = 100;
    /// <summary>
    /// These names both load the sprites and fill the public list below, so the two can't drift
    /// apart.
    /// </summary>
    const string BarFrame = "splash_bar", BarFill = "splash_bar_fill";

    /// <summary>The bar's pictures, among the program's resources.</summary>
    public static readonly IReadOnlyList<string> BarPictures = [BarFrame, BarFill];

    [Asset("Scenes/" + Name)]
    static SceneObject Build()
    {
        var scene = new SceneObject(Name);
        // The procedures are handed over as full type names; taking them from the types keeps the
        // strings right when a class is renamed or moved.
        new SceneObject(nameof(GameLauncher), scene.Transform).AddComponent(new GameLauncher
        {
            availableProcedureTypeNames = [typeof(Procedure_Init).FullName!, typeof(Procedure_Splash).FullName!, typeof(Procedure_LoadingGame).FullName!],
        });

        var splash = OverlayCanvas.Create("Splash", SplashDepth, scene.Transform);
        splash.AddComponent(new SplashCtrl { bg = Picture("splash", splash.Transform, new(AppSetting.designWidth, AppSetting.designHeight)) });
        ProgressBar(splash.Transform);
        return scene;
    }

    static void ProgressBar(Transform splash)
    {
        var frame = Picture(BarFrame, splash, new(720, 64));
        // Anchored to the middle of the bottom edge, so the bar stays 190 units above it whatever
        // the canvas's height.
        frame.AnchorMin = frame.AnchorMax = new(0.5f, 0);
        frame.AnchoredPosition = new(0, 190);

        var track = new SceneObject("Track", frame);
        track.Transform.Size = new(700, 44);
        var fill = Picture(BarFill, track.Transform, track.Transform.Size);
        // Anchor and pivot sit at the middle of the left edge, so the fill grows to the right and
        // its left end stays put.
        fill.AnchorMin = fill.AnchorMax = fill.Pivot = new(0, 0.5f);
        // The least value is 44 / 700, about 0.063: the share of the track at which the fill is as
        // wide as it is high.
        var slider = track.AddComponent(new SliceSlider { m_frontRect = fill, m_minSliderValue = fill.Height / track.Transform.Width });
        track.AddComponent(new SplashCtrl_Slider { slider = slider });

        var percent = new SceneObject("Percent", frame);
        percent.Transform.Stretch();
        var text = percent.AddComponent(new CTextUI { FontSize = 40, OutlineWidth = 5, OutlineColor = Color.Rgb(0x2b1a4a) });
        percent.AddComponent(new SplashCtrl_Text { text = text });
    }

    /// <summary>
    /// Returns the transform rather than the image, since callers go on to anchor it or put
    /// children under it.
    /// </summary>
    static Transform Picture(string sprite, Transform parent, Vector2 size)
    {
        var image = new SceneObject(sprite, parent).AddComponent(new Image { Sprite = AppResources.Load<Sprite>(sprite) });
        image.Transform.Size = size;
        return image.Transform;
    }
}
