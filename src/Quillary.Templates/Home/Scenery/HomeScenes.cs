/*
 * Builds the scenery behind the home page, one scene object per chapter, each registered under the
 * shared folder and the chapter's name. Every chapter method passes two callbacks to Scene, which
 * lays the stage from back to front: sky picture, the "Behind" group, the place, the cat, then the
 * "Before" group. The callbacks only add children to the group they are given, so a chapter can't
 * change the layers or the cat. The small extension methods at the end are the shared vocabulary
 * for clouds, smoke, drifting pictures and weather.
 */
using Quillary.Framework.Skeletons;
using Quillary.Game.Home.Scenery;

namespace Quillary.Templates.Home.Scenery;

/// <summary>
/// What stands behind the home page in each chapter: a sky, what moves in it, the place, and what moves in front.
/// Positions count from the top left corner, as in the drawings.
/// </summary>
public static class HomeScenes
{
    public const string Folder = "Assets/BundleRes/UI/Game/HomeScenes/";

    [Asset(Folder + "Shop")]
    static SceneObject Shop() => Scene("shop",
        behind: sky =>
        {
            sky.Clouds(Color.White);
            sky.Smoke(751, 280);
        },
        before: street => street.Falling(Weather.Leaves));

    [Asset(Folder + "Bakery")]
    static SceneObject Bakery() => Scene("bakery",
        behind: sky =>
        {
            sky.Clouds(Color.Rgb(0xffe9f0));
            sky.Smoke(727, 344);
        },
        before: street =>
        {
            street.Picture("home_bakery_sails").Scaled(0.58f).Over(70, 776).Spinning(16);
            street.Falling(Weather.Petals);
        });

    [Asset(Folder + "Seaside")]
    static SceneObject Seaside() => Scene("seaside",
        behind: sky =>
        {
            sky.Clouds(Color.White);
            // Both gulls take 30 seconds, so the smaller one trails by a steady 0.06 × 1480 = 88.8
            // units until one of them wraps.
            sky.Picture("home_seaside_gull").Drifting(y: 300, seconds: 30, start: 0.3f).Bob(14, 2.2f);
            sky.Picture("home_seaside_gull").Scaled(0.7f).Drifting(y: 256, seconds: 30, start: 0.24f).Bob(10, 1.8f);
        },
        before: beach =>
        {
            beach.Picture("home_seaside_boat").Scaled(0.7f).Over(150, 850).Bob(4, 3).Sway(3, 4);
            beach.Picture("home_seaside_fronds").Over(110, 486).Sway(2.5f, 5);
            beach.Picture("home_seaside_fronds").Mirrored().Over(1030, 426).Sway(2.5f, 6);
        });

    [Asset(Folder + "Toys")]
    static SceneObject Toys() => Scene("toys",
        behind: sky =>
        {
            sky.Node("Stars").Over(540, 330).Particles(Weather.Stars);
            sky.Picture("home_toys_wheel").Over(930, 880).Spinning(50);
        },
        before: square => square.Picture("home_toys_balloons").Scaled(0.8f).Pivoted(Alignment.Bottom).Over(132, 1290).Sway(4, 4));

    [Asset(Folder + "Winter")]
    static SceneObject Winter() => Scene("winter",
        behind: sky =>
        {
            sky.Node("Stars").Over(540, 330).Particles(Weather.Stars);
            sky.Smoke(730, 460);
        },
        before: market => market.Falling(Weather.Snow));

    static SceneObject Scene(string place, Action<Transform> behind, Action<Transform> before)
    {
        var scene = new SceneObject($"HomeScene_{place}");

        // Clouds and leaves must not stray onto the pages on either side.
        var stage = scene.Transform.Stretched().Node("Stage", 1080, 1920).With<RectClip>();
        // The calls from here on are in drawing order; moving one changes what covers what.
        stage.Picture($"home_{place}_sky").Over(540, 640);
        behind(stage.Group("Behind"));
        stage.Picture($"home_{place}");

        var cat = stage.Node("Cat").Scaled(0.86f).Over(796, 1332);
        // The skin is chosen while the skeleton is constructed, and the skeleton is on the node
        // before the player and the store component that uses it are added.
        cat.SceneObject.AddComponent(new UISkeleton(CatRig.Build()) { Playback = { StartingSkin = HomeScene_Store.BoxedSkin } });
        var player = cat.With<CSkeletonPlayer>();
        cat.With<HomeScene_Store>().player = player;

        before(stage.Group("Before"));
        return scene;
    }

    /// <summary>
    /// Returns the node's own type, so that an Image can still be tinted or set drifting further
    /// along the chain.
    /// </summary>
    static T Over<T>(this T node, float x, float y) where T : SceneNode => node.TopLeft(x, y);

    /// <summary>
    /// The three clouds differ in height, size and pace: 1480 units in 190, 130 and 160 seconds
    /// give about 7.8, 11.4 and 9.3 units a second, so they overtake one another instead of moving
    /// as one.
    /// </summary>
    static void Clouds(this Transform sky, Color tint)
    {
        sky.Picture("home_cloud").Tinted(tint.WithAlpha(0.7f)).Scaled(0.55f).Drifting(y: 230, seconds: 190, start: 0.42f);
        sky.Picture("home_cloud").Tinted(tint).Scaled(0.9f).Drifting(y: 250, seconds: 130, start: 0.72f);
        sky.Picture("home_cloud").Tinted(tint.WithAlpha(0.9f)).Scaled(0.75f).Mirrored().Drifting(y: 540, seconds: 160, start: 0.2f);
    }

    /// <summary>Crosses the screen from left to right for ever, beginning that share of the way along.</summary>
    static Image Drifting(this Image picture, float y, float seconds, float start)
    {
        const float Margin = 200;
        const float Way = 1080 + 2 * Margin;
        // The moment the picture reaches the right end. With 30 seconds and a start of 0.3 it goes
        // from 444 to 1480 in 21 seconds, jumps to 0 through two keys at the same time, and covers
        // the remaining 444 in 9. The speed is the same on both stretches and the last key equals
        // the first, so the loop shows no seam.
        var leaves = seconds * (1 - start);
        return picture.Over(-Margin, y).Playing(new MotionClip("drift").Looping()
            .X((0, Way * start), (leaves, Way, Ease.Linear), (leaves, 0), (seconds, Way * start, Ease.Linear)));
    }

    static void Smoke(this Transform sky, float x, float y) => sky.Node("Chimney").Over(x, y).Particles(Weather.Smoke);

    /// <summary>
    /// Set left of the stage's middle, 540, because the falling styles drift to the right on their
    /// way down.
    /// </summary>
    static void Falling(this Transform front, ParticleStyle style) => front.Node("Weather").Over(480, 700).Particles(style);
}
