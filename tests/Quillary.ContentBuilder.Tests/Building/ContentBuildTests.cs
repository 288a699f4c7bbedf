/*
 * Runs the real content build on small folders written for each test, then reads back the
 * packages, sprites, compile counts and errors. The tests cover how a drawing becomes sprites,
 * what a repeated build leaves alone, which art is refused, and what a content check can find.
 * ContentFolder does the writing, building and reading, and its Errors hold the result of the
 * latest build only.
 */
using System.Numerics;
using Quillary.ContentBuilder.Checks;
using Quillary.Engine.Geometry;
using SkiaSharp;
using static Quillary.Tests.Building.ContentFolder;

namespace Quillary.Tests.Building;

public sealed class ContentBuildTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case has a folder of its
    /// own, deleted by Dispose.
    /// </summary>
    readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_drawing_gives_its_sizes_and_variants_with_their_geometry_and_the_nearest_definitions()
    {
        // Both definition files define "skin", the outer one blue and the one beside the drawing
        // red by way of "base". The nearer must win, while the class "mark", defined only in the
        // outer file, must still reach the drawing.
        content.Write("art/_defs.svg", SvgOf(Paint("skin", "blue") + "<style>.mark { fill: lime }</style>"));
        content.Write("art/Goods/_defs.svg", SvgOf(Paint("base", "red") + """<linearGradient id="skin" href="#base"/>"""));
        content.Write("art/Goods/jam.svg", SvgOf(
            Box("url(#skin)") + """<rect data-variant="fake" class="mark" width="20" height="10"/>""",
            """data-sizes="big:2" data-border="1 2 3 4" data-pivot="0.5 0" data-ppu="50" """));
        content.Build();

        var big = content.Sprite("Assets/BundleRes/Art/Goods/jam_big.png");
        // The 20 by 10 drawing at size 2 gives 40 by 20, and the border 1 2 3 4 doubles to 2 4 6
        // 8; pivot and pixels per unit stay as written.
        Assert.Equal((40, 20, new Insets(2, 4, 6, 8), new Vector2(0.5f, 0), 50), (big.Width, big.Height, big.Border, big.Pivot, big.PixelsPerUnit));
        // The last pixel of the 40 by 20 image. Red also shows that the lime variant, which covers
        // the same area, is left out of the plain drawing.
        Assert.Equal(SKColors.Red, SKBitmap.Decode(big.Image).GetPixel(39, 19));
        Assert.Equal(SKColors.Lime, SKBitmap.Decode(content.Sprite("Assets/BundleRes/Art/Goods/jam_fake.png").Image).GetPixel(5, 5));

        // Both stops have the same colour, so the gradient is solid and one pixel is enough to
        // judge it.
        static string Paint(string id, string color) => $"""<linearGradient id="{id}"><stop stop-color="{color}"/><stop offset="1" stop-color="{color}"/></linearGradient>""";
    }

    [Fact]
    public void Only_what_changed_is_built_again()
    {
        content.Write("art/A/one.svg", SvgOf(Box("red")));
        content.Write("art/A/two.svg", SvgOf(Box("red")));
        content.Write("art/B/three.svg", SvgOf(Box("red")));
        content.Write("tables/tbitem.json", "[]");
        // Three drawings and one table make four sources.
        Assert.Equal(4, content.Build());
        var (art, config, dates) = (content.Manifest("DefaultPackage"), content.Manifest("Config"), Dates());

        Assert.Equal(0, content.Build());
        Assert.Equal(dates, Dates());

        // One changed drawing is compiled alone. The art package gets a new version, but its
        // second bundle keeps its file name, and the Config package keeps its version.
        content.Write("art/A/one.svg", SvgOf(Box("blue")));
        Assert.Equal(1, content.Build());
        Assert.NotEqual(art.Version, content.Manifest("DefaultPackage").Version);
        Assert.Equal(art.Bundles[1].FileName, content.Manifest("DefaultPackage").Bundles[1].FileName);
        Assert.Equal(config.Version, content.Manifest("Config").Version);

        // New definitions in folder A make both of its drawings compile again; the definitions
        // file itself is not counted, nor is B touched.
        content.Write("art/A/_defs.svg", SvgOf(""));
        Assert.Equal(2, content.Build());

        // A deletion compiles nothing, yet the bundle of the emptied folder must go, which leaves
        // one bundle file.
        File.Delete(content.PathOf("art/B/three.svg"));
        Assert.Equal(0, content.Build());
        Assert.Single(Directory.GetFiles(Path.Combine(content.Packages, "DefaultPackage"), "*.bundle"));

        // Sorted by path, so that two lists compare file by file; an added or removed file shows
        // as well.
        DateTime[] Dates() => [.. Directory.GetFiles(content.Packages, "*", SearchOption.AllDirectories).Order().Select(File.GetLastWriteTimeUtc)];
    }

    /// <summary>
    /// The good drawing A/jam.svg yields both jam and jam_big, so the first three cases clash with
    /// a name it already takes, the second with a derived one. The others break the naming rule,
    /// the markup, a reference, the allowed elements, the need to draw something, and the border's
    /// four values.
    /// </summary>
    [Theory]
    [InlineData("B/jam.svg", "<circle r='5'/>", "", "is also used in")]
    [InlineData("B/jam_big.svg", "<circle r='5'/>", "", "is also used in")]
    [InlineData("Resources/jam.svg", "<circle r='5'/>", "", "is also used in")]
    [InlineData("B/Pie.svg", "<circle r='5'/>", "", "lower_snake_case")]
    [InlineData("B/pie.svg", "<circle r='5'>", "", "does not match")]
    [InlineData("B/pie.svg", "<circle r='5' fill='url(#nowhere)'/>", "", "#nowhere")]
    [InlineData("B/pie.svg", "<text>Pie</text>", "", "<text>")]
    [InlineData("B/pie.svg", "", "", "draws nothing")]
    [InlineData("B/pie.svg", "<circle r='5'/>", "data-border='1 2'", "data-border")]
    public void Bad_art_fails_every_build_and_names_its_file(string file, string body, string attributes, string complaint)
    {
        content.Write("art/A/jam.svg", SvgOf(Box("red"), "data-sizes='big:2'"));
        content.Write("art/" + file, SvgOf(body, attributes));
        // Built twice, because a fault must be reported again when nothing has changed since. The
        // errors checked below are those of the second build.
        content.Build();
        content.Build();

        Assert.NotEmpty(content.Errors.All);
        Assert.All(content.Errors.All, error => Assert.True(error.Contains(file) && error.Contains(complaint), error));
    }

    [Fact]
    public void Checks_see_bundled_and_code_assets_in_their_packages()
    {
        content.Write("art/A/jam.svg", SvgOf(Box("red")));
        content.Write("levels/Main/level_1.json", "{}");
        // level_1 lies in Config, so only the request for it in DefaultPackage fails. The window
        // is found through the code assets that ContentFolder declares.
        content.Build(new Requires("DefaultPackage", "jam", "Assets/UI/Window", "level_1"), new Requires("Config", "level_1"));

        Assert.Equal(["DefaultPackage : error CONTENT: level_1"], content.Errors.All);
    }

    /// <summary>
    /// Reports each location that the catalogue lacks in the given package, with the bare location
    /// as the message.
    /// </summary>
    sealed class Requires(string package, params string[] locations) : IContentCheck
    {
        public void Run(ContentCatalog catalog, ContentErrors errors)
        {
            foreach (var location in locations.Where(location => !catalog.Has(location, package))) errors.Add(package, location);
        }
    }
}
