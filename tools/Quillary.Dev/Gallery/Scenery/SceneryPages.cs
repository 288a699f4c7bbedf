/*
 * Puts home scenery on gallery pages by itself. The five chapter pages go through Show, which
 * clones a scene found by its name under HomeScenes.Folder, while Cat builds three skeletons from
 * CatRig, one for each clip.
 */
using Quillary.Game.Home.Scenery;
using Quillary.Templates.Home.Scenery;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.Scenery;

/// <summary>The chapters' home scenes with nothing in front of them, and the cat's clips without the wait.</summary>
static class SceneryPages
{
    [GalleryPage("Scenery 1 shop")]
    static void Shop(Transform page) => Show("Shop", page);

    [GalleryPage("Scenery 2 bakery")]
    static void Bakery(Transform page) => Show("Bakery", page);

    [GalleryPage("Scenery 3 seaside")]
    static void Seaside(Transform page) => Show("Seaside", page);

    [GalleryPage("Scenery 4 toys")]
    static void Toys(Transform page) => Show("Toys", page);

    [GalleryPage("Scenery 5 winter")]
    static void Winter(Transform page) => Show("Winter", page);

    [GalleryPage("Scenery cat")]
    static void Cat(Transform page)
    {
        foreach (var (row, clip) in new[] { HomeScene_Store.IdleClip, HomeScene_Store.EnterClip, HomeScene_Store.ExitClip }.Index())
        {
            // Row 0 is the idle clip and starts in the boxed skin; the enter and exit clips start
            // in the out skin.
            var cat = new UISkeleton(CatRig.Build(), clip) { Playback = { StartingSkin = row == 0 ? HomeScene_Store.BoxedSkin : HomeScene_Store.OutSkin } };
            page.Node(clip).Scaled(1.6f).At(140, 340 - row * 580).SceneObject.AddComponent(cat);
        }
    }

    /// <summary>
    /// The place is part of the asset's path, not a caption, so it must match the asset's name. If
    /// the load gives null, the call to Clone throws.
    /// </summary>
    static void Show(string place, Transform page) => AssetRegistry.Load<SceneObject>(HomeScenes.Folder + place)!.Clone(page);
}
