namespace Quillary.Engine.Platform;

/// <summary>The screen that the game sees, origin bottom-left. It keeps its size: the host scales it into the window.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1080;

    public static int Height { get; private set; } = 1920;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea { get; private set; } = new(0, 0, Width, Height);

    /// <summary>For hosts that play a screen of another shape.</summary>
    public static void Configure(int width, int height, Insets unsafeEdges = default) =>
        (Width, Height, SafeArea) = (width, height, new Rect(0, 0, width, height).Shrink(unsafeEdges));
}
