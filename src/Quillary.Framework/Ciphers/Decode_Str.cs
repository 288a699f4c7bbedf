namespace Quillary.Framework.Ciphers;

/// <summary>The base of the text codecs.</summary>
public class Decode_Str;
