namespace Quillary.Engine.Platform;

/// <summary>A folder that only its owner may enter: other accounts on the machine must not read or change a player's saves.</summary>
public static class PrivateFolder
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>
    /// Creates the folder, or takes the rights of everyone else away from one that is there already. On Windows the
    /// folders under the user's profile are private already. A folder whose rights cannot be changed is used as it is.
    /// </summary>
    public static void Create(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        var folder = Directory.CreateDirectory(path, OwnerOnly);
        if (folder.UnixFileMode == OwnerOnly) return;
        try
        {
            folder.UnixFileMode = OwnerOnly;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Other users of this machine may be able to read {path}: {exception.Message}");
        }
    }
}
