namespace Quillary.Framework.Ciphers;

/// <summary>Chooses the codec for a downloaded file by its kind.</summary>
public sealed class DataDecodeAgent : Singleton<DataDecodeAgent>, INetLoadDecoder
{
    public byte[]? DecodeBytes(byte[]? bytes, NetFileType netFileType) =>
        netFileType == NetFileType.Assetbundle ? EorEcrypt.DecodeBundleBytes(bytes) : null;
}
