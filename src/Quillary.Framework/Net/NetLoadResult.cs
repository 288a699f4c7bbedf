/*
 * Turns the body of one finished attempt into the object its load type calls for. Decode runs as a
 * routine: text, sound and plain pictures are decoded on the spot, while bundles are opened
 * through BackgroundWork and waited for. A result serves one attempt, and the processor reads its
 * properties once Decode has ended.
 */
using System.Collections;
using Quillary.Framework.Files;
using Quillary.Framework.Packages.Bundles;
using Quillary.Framework.Packages.Storage;

namespace Quillary.Framework.Net;

/// <summary>What one attempt brought, decoded by the request's load type.</summary>
sealed class NetLoadResult
{
    public byte[]? Bytes { get; private set; }
    public string Text { get; private set; } = "";
    public Texture? Texture { get; private set; }
    public AudioClip? Audio { get; private set; }
    public Bundle? Bundle { get; private set; }
    public string Error { get; private set; } = "";

    public IEnumerator Decode(NetLoadRequest request, byte[] body, INetLoader loader)
    {
        // Load types without a case below, such as Bytes and Delete, end with just this.
        Bytes = body;
        // "/pics/cat.png" gives "cat", which names the clip or the picture looked up in the
        // bundle.
        var name = Path.GetFileNameWithoutExtension(request.url!.urlContent);
        switch (request.loadType)
        {
            case NetLoadType.String or NetLoadType.Get or NetLoadType.Post or NetLoadType.Put:
                Text = EncodingUtil.UTF8.GetString(body);
                break;
            case NetLoadType.AudioClip:
                Audio = AudioClip.FromWav(name, body);
                break;
            case NetLoadType.Texture:
                Texture = Texture.Decode(body);
                if (Texture is null) (Error, Bytes) = ("The answer is not a picture.", null);
                break;
            case NetLoadType.Assetbundle:
                yield return OpenBundle(request, body);
                break;
            case NetLoadType.Assetbundle_encoded:
                yield return OpenBundle(request, loader.DecodeBytes(body, NetFileType.Assetbundle));
                break;
            case NetLoadType.TextureBundle:
                yield return OpenBundle(request, body);
                if (Bundle is not null) yield return TakeTexture(request, name);
                break;
        }
    }

    IEnumerator OpenBundle(NetLoadRequest request, byte[]? file)
    {
        var opening = BackgroundWork.Run(() => file is null ? null : Outcome<Bundle>.Of(() => Open(file)).Value);
        yield return opening;

        // An abort may come during the wait, and then the bundle has no taker and is disposed
        // here.
        if (opening.Result is not { } bundle) (Error, Bytes) = (NetUrlDefine.AssetBundleCreatError, null);
        else if (request.isAbort) bundle.Dispose();
        else Bundle = bundle;
    }

    IEnumerator TakeTexture(NetLoadRequest request, string name)
    {
        using var bundle = Bundle!;
        // Cleared because the using above disposes the bundle when this routine ends, so the
        // result must not hand it on.
        Bundle = null;
        var loading = BackgroundWork.Run(() => Outcome<Texture>.Of(() => bundle.ReadPicture(name)!).Value);
        yield return loading;

        if (request.isAbort) loading.Result?.Destroy();
        else Texture = loading.Result;
    }

    static Bundle Open(byte[] file)
    {
        // Scramble works in place, and the array may be the one that Bytes hands to the caller.
        var plain = file.ToArray();
        BundleStream.Scramble(plain, 0);
        return Bundle.Open(new MemoryStream(plain));
    }
}
