namespace Quillary.Engine.Scenes;

/// <summary>
/// Lets a benchmark see where a frame's time goes. The engine and its host name each stage of a frame as it ends, and
/// the renderer tells of each drawable once it has drawn. While nothing watches, that costs a test apiece.
/// </summary>
public static class FrameWatch
{
    static readonly string[] phaseNames = Enum.GetNames<FramePhase>();

    /// <summary>
    /// Told each stage as it ends: the host's "events", then "posted", each <see cref="FramePhase"/> and "destroy", then
    /// the renderer's "collect", "decode" and "draw", and last the window's own, such as "flush" and "swap".
    /// </summary>
    public static Action<string>? StageEnded { get; set; }

    /// <summary>Told of each drawable after it has drawn.</summary>
    public static Action<Drawable>? Drawn { get; set; }

    /// <summary>Whether each drawable finishes its own drawing before the next starts, so that its cost can be told apart.</summary>
    public static bool DrawsApart { get; set; }

    /// <summary>
    /// Whether the painter adds up, in <see cref="Fill"/>, the pixels of the screen that its pictures and rectangles
    /// cover, each as its whole rectangle: what the renderer is asked to blend, clear pixels included; and the still
    /// ground, in <see cref="GroundFill"/>, those of its copies onto the window and into its own picture.
    /// </summary>
    public static bool CountsFill { get; set; }

    public static double Fill { get; set; }

    public static double GroundFill { get; set; }

    public static void End(string stage) => StageEnded?.Invoke(stage);

    internal static void End(FramePhase phase) => StageEnded?.Invoke(phaseNames[(int)phase]);
}
