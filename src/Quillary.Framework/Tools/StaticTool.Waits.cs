namespace Quillary.Framework.Tools;

// Shared waits for routines.
public static partial class StaticTool
{
    static readonly Dictionary<float, Delay> dic_yi = [];

    /// <summary>The one shared wait of this many seconds of game time.</summary>
    public static Delay GetYieldInstruction(float value)
    {
        if (!dic_yi.TryGetValue(value, out var delay)) dic_yi[value] = delay = Delay.Seconds(value);
        return delay;
    }
}
