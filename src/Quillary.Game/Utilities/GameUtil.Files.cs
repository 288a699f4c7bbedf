/*
 * Computes MD5 checksums as text and builds the address of the data that ships with the program.
 * Both compute methods turn their hash into text through HashText, and log the failures they catch
 * and answer null. VerifyMD5 builds on the byte version, so input that cannot be hashed fails the
 * check.
 */
using System.Security.Cryptography;

namespace Quillary.Game.Utilities;

public static partial class GameUtil
{
    /// <summary>Null for a file that is missing or cannot be read.</summary>
    public static string? ComputeMD5FromFile(string? filePath, bool toBase64 = false)
    {
        if (!File.Exists(filePath)) return null;

        try
        {
            using var file = File.OpenRead(filePath);
            return HashText(MD5.HashData(file), toBase64);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Error("ComputeMD5FromFile() failed, error: " + error.Message);
            return null;
        }
    }

    public static string? ComputeMD5FromBytes(byte[]? bytes, bool toBase64 = false)
    {
        // An empty array counts as no data and gives null, whereas an empty file is still hashed
        // by the method above.
        if (bytes is null or []) return null;

        try
        {
            return HashText(MD5.HashData(bytes), toBase64);
        }
        catch (CryptographicException error)
        {
            Log.Error("ComputeMD5FromBytes() failed, error: " + error.Message);
            return null;
        }
    }

    /// <summary>
    /// The comparison is case-sensitive and HashText writes lowercase hex, so a reference in
    /// uppercase hex does not match. The reference must be in the encoding that toBase64 selects.
    /// </summary>
    public static bool VerifyMD5(string? refMD5, byte[]? bytes, bool toBase64 = false) =>
        ComputeMD5FromBytes(bytes, toBase64) is { } actual && actual == refMD5;

    /// <summary>The address of the read-only data that ships with the program.</summary>
    public static string GetStreamingAssetsPathForWWW()
    {
        // The formats below add their own slash after the folder.
        var folder = Path.TrimEndingDirectorySeparator(App.ProgramFolder);
        if (OperatingSystem.IsIOS()) return $"file://{folder}/Raw/";
        return OperatingSystem.IsAndroid() ? $"jar:file://{folder}!/assets/" : $"file://{folder}/";
    }

    private static string HashText(byte[] hash, bool toBase64) => toBase64 ? Convert.ToBase64String(hash) : Convert.ToHexStringLower(hash);
}
