namespace Quillary.Framework.Ciphers;

/// <summary>The kinds of download that need unwrapping.</summary>
public enum NetFileType
{
    Assetbundle,
}
