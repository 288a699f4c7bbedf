/*
 * Finds the pages by reflection and shows one at a time under a bar with buttons for the previous
 * and next one. Static methods marked with GalleryPageAttribute become the pages, sorted by title.
 * The constructor builds only camera, canvas and bar, so a caller has to call TurnTo before a page
 * appears.
 */
using System.Reflection;

namespace Quillary.Dev.Gallery;

/// <summary>The gallery's pages and the bar that turns them. It has a camera of its own, below the game's windows.</summary>
sealed class GalleryBook
{
    const float BarHeight = 160;

    readonly (string Title, Action<Transform> Fill)[] pages = [.. FindPages().OrderBy(page => page.Title)];
    readonly Transform canvas;
    readonly Label title;
    SceneObject? page;
    int current;

    public GalleryBook()
    {
        var camera = new SceneObject("Gallery camera").AddComponent(new Camera { Depth = -10, Layer = Layers.UI, Background = Color.Rgb(0x24424f) });
        canvas = new SceneObject("Gallery") { Layer = Layers.UI }.AddComponent(new Canvas { Camera = camera }).Transform;
        var bar = Sketch.Box(canvas, 0, (Screen.Height - BarHeight) / 2, Screen.Width, BarHeight, Color.Rgb(0x1b142e)).Transform;
        // Far above the small sorting orders that pages hand out, so their pieces cannot cover the
        // bar.
        bar.SceneObject.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 30000 });
        title = Sketch.Text(bar, "", 0, 0, 720, 56);
        Sketch.Button(bar, "<", -460, 0, 130, () => TurnTo(current - 1));
        Sketch.Button(bar, ">", 460, 0, 130, () => TurnTo(current + 1));
    }

    public IEnumerable<string> Titles => pages.Select(entry => entry.Title);

    /// <summary>
    /// Takes the first title with this beginning, in any case; where none fits, -1 becomes 0 and
    /// the first page opens.
    /// </summary>
    public void TurnTo(string pageTitle) => TurnTo(Math.Max(0, Array.FindIndex(pages, entry => entry.Title.StartsWith(pageTitle, StringComparison.OrdinalIgnoreCase))));

    static IEnumerable<(string Title, Action<Transform> Fill)> FindPages() =>
        from type in typeof(GalleryBook).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let mark = method.GetCustomAttribute<GalleryPageAttribute>()
        where mark is not null
        select (mark.Title, method.CreateDelegate<Action<Transform>>());

    void TurnTo(int index)
    {
        // Adding the length lets -1 wrap to the last page.
        current = (index + pages.Length) % pages.Length;
        title.Text = $"{pages[current].Title}  {current + 1}/{pages.Length}";
        page?.DestroyNow();

        // The page wakes only once it is whole, as a cloned template would.
        page = new SceneObject("Page", canvas);
        page.SetActive(false);
        page.Transform.Stretch(new Insets(0, BarHeight, 0, 0));
        pages[current].Fill(page.Transform);
        page.SetActive(true);
    }
}
