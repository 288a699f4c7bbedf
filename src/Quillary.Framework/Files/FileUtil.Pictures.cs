namespace Quillary.Framework.Files;

// Pictures to and from files.
public static partial class FileUtil
{
    public static bool SaveJPG(string? _path, Texture? _tex, int _quality) => SavePicture(_path, _tex, texture => texture.EncodeJpg(_quality));

    public static bool SavePng(string? _path, Texture? _tex) => SavePicture(_path, _tex, texture => texture.EncodePng());

    /// <summary>The decoded picture at its own size, or a blank one of the given size when the bytes are not a picture.</summary>
    public static Texture BytesToTexture2D(byte[] bytes, int w, int h) => Texture.Decode(bytes) ?? new Texture(w, h, new Color[w * h]);

    static bool SavePicture(string? path, Texture? texture, Func<Texture, byte[]> encode)
    {
        if (!texture.IsAlive() || string.IsNullOrEmpty(path)) return false;
        try
        {
            return WriteAllBytes(path, encode(texture));
        }
        catch (Exception error)
        {
            Log.Error("!!!!" + error.Message);
            return false;
        }
    }
}
