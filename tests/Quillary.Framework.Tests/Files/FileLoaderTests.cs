/*
 * Checks the file loader's start order, its sharing of loads and its decoding of textures. Files
 * are first written to the data folder, then requested from FileLoader.Instance; their callbacks
 * arrive while the headless host steps. The Load helper does both and records each finished
 * request with its id in the finished list, which the first two tests inspect.
 */
using Quillary.Framework.Files;
using Quillary.Framework.Net;
using Quillary.Framework.Packages.Bundles;

namespace Quillary.Tests.Files;

public class FileLoaderTests
{
    readonly List<(FileLoadRequest Request, int Id)> finished = [];

    [Fact]
    public void Requests_start_by_priority()
    {
        using var host = new HeadlessHost();
        // The ids give the expected place in the start order, while the calls come in a different
        // order, so that arrival order alone cannot pass the test.
        Load("normal", 4);
        Load("later", 5, LoadPriority.Background);
        Load("top", 2, LoadPriority.Top);
        Load("high", 3, LoadPriority.High);
        Load("independent", 1, LoadPriority.Independent);
        host.WaitUntil(() => finished.Count == 5);

        var starts = finished.OrderBy(load => load.Id).Select(load => load.Request.m_StartTime).ToList();
        // Equal start times are allowed here; the next line demands that High (id 3) starts
        // strictly later than Top (id 2).
        Assert.Equal(starts.Order(), starts);
        Assert.True(starts[2] > starts[1]);
    }

    [Fact]
    public void Callers_share_a_load_which_is_dropped_only_when_all_have_aborted()
    {
        using var host = new HeadlessHost();
        Load("shared", 1);
        Load("shared", 2);
        Load("dropped", 3);
        host.Step();
        // Takes back one of two claims, so the load goes on and both callbacks still run.
        // "dropped" had a single claim, and its callback never comes.
        FileLoader.Instance.AbortLoadRequest("shared");
        FileLoader.Instance.AbortLoadRequest("dropped");
        host.Wait(1);

        Assert.Equal([1, 2], finished.Select(load => load.Id));
        Assert.Same(finished[0].Request, finished[1].Request);
        Assert.Equal("shared"u8.ToArray(), finished[0].Request.bytes);
    }

    /// <summary>
    /// The last two rows name the wrong format for the file. The callback must still come, with no
    /// texture and an error that depends on the format asked for.
    /// </summary>
    [Theory]
    [InlineData("picture.png", false, 3, null)]
    [InlineData("picture.bundle", true, 3, null)]
    [InlineData("picture.bundle", false, null, "The file is not a picture.")]
    [InlineData("picture.png", true, null, "Texture AssetBundle Load Error!")]
    public void Textures_load_from_files_and_bundles(string file, bool isBundle, int? width, string? error)
    {
        using var host = new HeadlessHost();
        var png = new Texture(3, 1, new Color[3]).EncodePng();
        var sprite = new PackedAsset("picture.png", AssetKind.Sprite, new SpriteData(3, 1, default, default, 100, png).ToBytes());
        File.WriteAllBytes(Path.Combine(App.DataFolder, "picture.png"), png);
        File.WriteAllBytes(Path.Combine(App.DataFolder, "picture.bundle"), Bundle.Pack([sprite]).File);

        TextureLoadRequest? done = null;
        FileLoader.Instance.LoadTexture(file, FilePathType.www_Persistent_sub, LoadPriority.Normal, false, isBundle, (request, _) => done = request, null, 0);
        host.WaitUntil(() => done is not null);

        Assert.Equal((width, error), (done!.texture?.Image.Width, done.error));
    }

    /// <summary>
    /// The content of each file is its own name, so the loaded bytes show which file they came
    /// from.
    /// </summary>
    void Load(string name, int id, LoadPriority priority = LoadPriority.Normal)
    {
        File.WriteAllText(Path.Combine(App.DataFolder, name), name);
        FileLoader.Instance.LoadFile(name, FilePathType.www_Persistent_sub, priority, (request, callbackId) => finished.Add((request, callbackId)), null, id);
    }
}
