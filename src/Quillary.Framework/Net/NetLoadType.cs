namespace Quillary.Framework.Net;

/// <summary>How a request is made and what its body is decoded into.</summary>
public enum NetLoadType
{
    Bytes,
    String,
    AudioClip,
    Assetbundle,
    Assetbundle_encoded,
    Get,
    Post,
    Put,
    Delete,
    Texture,
    TextureBundle,
}
