/*
 * Gets a texture by decoding a picture file's bytes or by reading it from a bundle in the
 * background. LoadAsync picks the way by isBundle, calls beforeFinish so that the queue lets go of
 * the request, and then stores the result and finishes. Both ways answer with a texture and a
 * failure text.
 */
using Quillary.Framework.Net;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Files;

/// <summary>A load of a picture file, or of the picture in a bundle that has the bundle's name.</summary>
public sealed class TextureLoadRequest(string path, FilePathType pathType, LoadPriority priority, bool nonReadable, bool inBundle, bool webRequest)
    : BaseLoadRequest<TextureLoadRequest>(path, pathType, priority)
{
    public bool useWebRequest => webRequest;

    /// <summary>A wish only: every texture's pixels can be read.</summary>
    public bool markNonReadable => nonReadable;

    public bool isBundle => inBundle;

    /// <summary>
    /// This is also the name looked up inside a bundle: "ui/hero.ab" gives "hero".
    /// </summary>
    public string textureName => Path.GetFileNameWithoutExtension(srcPath);

    public Texture? texture { get; private set; }

    public void OnFinish(Texture? tex, string? failure)
    {
        texture = tex;
        Finish(failure);
    }

    internal override async Task LoadAsync(Action beforeFinish)
    {
        var (result, failure) = await (isBundle ? LoadFromBundle() : LoadPicture());
        beforeFinish();
        OnFinish(result, failure);
    }

    async Task<(Texture?, string?)> LoadPicture()
    {
        var (bytes, failure) = await ReadAsync("Request aborted");
        var picture = bytes is null ? null : Texture.Decode(bytes);
        // A read error keeps its own text, bytes that do not decode get the fallback, and a
        // decoded picture carries no failure.
        return (picture, picture is null ? failure ?? "The file is not a picture." : null);
    }

    async Task<(Texture?, string?)> LoadFromBundle()
    {
        var read = BackgroundWork.Run(() => Outcome<Texture>.Of(() =>
        {
            using var bundle = Bundle.Open(UrlReader.LocalPathOf(filePath));
            return bundle.ReadPicture(textureName)!;
        }));
        await Wait.Until(() => read.IsCompleted);
        // An abort does not stop the read. It is noticed only once the read is over, and the
        // result is then dropped.
        if (isAbort) return (null, "Texture AssetBundle Load Abort!");
        var found = await read;
        return (found.Value, found.Succeeded ? null : "Texture AssetBundle Load Error!");
    }
}
