using System.Text;

namespace Quillary.Engine.Assets;

/// <summary>The bytes of a packaged file, readable as UTF-8.</summary>
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes => bytes;

    public string Text => Encoding.UTF8.GetString(bytes);
}
