namespace Quillary.Framework.Files;

/// <summary>How the file loader reads the path that it is given.</summary>
public enum FilePathType
{
    /// <summary>Relative to the app's own folder.</summary>
    www_StreamingAssets_sub = 0,

    /// <summary>Relative to the data folder.</summary>
    www_Persistent_sub = 1,

    /// <summary>A full path.</summary>
    www_Persistent_full = 2,

    /// <summary>A full path.</summary>
    www_Persistent_full_force = 3,

    /// <summary>A full path or a URL, used as it stands.</summary>
    Persistent_full = 4,
}
