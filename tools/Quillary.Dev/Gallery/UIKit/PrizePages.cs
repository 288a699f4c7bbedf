using Quillary.Game.Rewards.Displays;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.UIKit;

/// <summary>The packages in each skin and state.</summary>
static class PrizePages
{
    [GalleryPage("Packages")]
    static void Packages(Transform page)
    {
        string[] clips = [PackageClips.Closed, PackageClips.Ready, PackageClips.Open, PackageClips.Emptied];
        var grid = page.Grid(clips.Length, 230, 180, spacing: 14);
        foreach (var skin in Enum.GetValues<PackageSkinType>())
        {
            foreach (var clip in clips)
            {
                var package = grid.Package(180, clickable: false);
                package.RefreshWithSkinType(skin);
                package.FindSkeletonPlayer()?.Play(clip, loop: true);
            }
        }
    }
}
