namespace Quillary.Framework.Ciphers;

/// <summary>A reversible transform of text.</summary>
public interface IDecode_Str
{
    string? Encode(string? str);

    string? Decode(string? str);
}
