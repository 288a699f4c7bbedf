using System.Security.Cryptography;
using System.Text;

namespace Quillary.ContentBuilder.Building;

/// <summary>Short hashes, by which the build knows what it has made before.</summary>
static class Fingerprint
{
    public static string Of(params IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\n', texts)));

    public static string OfFile(string path) => Of(File.ReadAllBytes(path));

    public static string OfFolder(string path) => Of(SourceFile.Under(path).Select(file => OfFile(file.FullPath)));

    static string Of(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 8);
}
