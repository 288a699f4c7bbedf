namespace Quillary.Game.Diagnostics.Samples;

/// <summary>The nested value of <see cref="TempClass"/>.</summary>
public struct TempStruct
{
    public string name;
    public int age;
}
