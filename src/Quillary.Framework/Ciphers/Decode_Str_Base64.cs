namespace Quillary.Framework.Ciphers;

/// <summary>Base64 of UTF-8 as a codec.</summary>
public sealed class Decode_Str_Base64 : Decode_Str, IDecode_Str
{
    public string? Encode(string? str) => StaticTool.Encrypt_Base64(str);

    public string? Decode(string? str) => StaticTool.Decrypt_Base64(str);
}
