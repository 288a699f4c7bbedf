namespace Quillary.Framework.Ciphers;

/// <summary>The framework's string cipher as a codec.</summary>
public sealed class Decode_Str_AES : Decode_Str, IDecode_Str
{
    public string? Encode(string? str) => StaticTool.Encrypt_AES(str);

    public string? Decode(string? str) => StaticTool.Decrypt_AES(str);
}
