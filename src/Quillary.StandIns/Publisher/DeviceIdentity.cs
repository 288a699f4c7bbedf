using System.Security.Cryptography;

namespace Quillary.StandIns.Publisher;

/// <summary>The user id of this device. It lies apart from the save files, so that a lost save can come back from the cloud.</summary>
static class DeviceIdentity
{
    public static string ReadOrCreate(string folder)
    {
        var path = Path.Combine(folder, "user-id.txt");
        var fresh = RandomNumberGenerator.GetInt32(10_000_000, 100_000_000).ToString();
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored && stored.All(char.IsAsciiDigit)) return stored;
            AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(fresh));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep the user id in {path}: {exception.Message}");
        }

        return fresh;
    }
}
