namespace Quillary.Framework.Widgets.Graphs;

/// <summary>The axes of a <see cref="RadarGraph"/>, counter-clockwise from the top.</summary>
public sealed class RedarData
{
    public RedarDataSub[] datas = [];
}
