namespace Quillary.Game.Diagnostics.Samples;

/// <summary>A record for trying out the JSON writers by hand.</summary>
public sealed class TempClass
{
    public string name = "";
    public TempStruct ts;
}
