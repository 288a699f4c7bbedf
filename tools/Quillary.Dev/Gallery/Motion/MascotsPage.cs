/*
 * Lays the two characters out in two columns with a row for each clip name, stepping down 520
 * units from y 270 to -770.
 */
using Quillary.Templates.Characters;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.Motion;

/// <summary>Peter and Bob in each of their moods.</summary>
static class MascotsPage
{
    [GalleryPage("Mascots")]
    static void Build(Transform page)
    {
        foreach (var (row, clip) in new[] { "idle", "cheer", "sad" }.Index())
        {
            page.Peter(clip).At(-260, 270 - row * 520);
            page.Bob(clip).At(260, 270 - row * 520);
        }
    }
}
