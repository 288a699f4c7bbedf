using System.Text;

namespace Quillary.Framework.Files;

/// <summary>The framework's text encoding.</summary>
public static class EncodingUtil
{
    /// <summary>UTF-8 that writes no byte-order mark and reads invalid bytes as the replacement character.</summary>
    public static Encoding UTF8 => new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
}
