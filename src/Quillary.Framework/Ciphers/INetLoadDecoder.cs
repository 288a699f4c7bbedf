namespace Quillary.Framework.Ciphers;

/// <summary>Unwraps a downloaded file.</summary>
public interface INetLoadDecoder
{
    byte[]? DecodeBytes(byte[]? bytes, NetFileType netFileType);
}
