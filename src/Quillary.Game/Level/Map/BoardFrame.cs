namespace Quillary.Game.Level.Map;

/// <summary>Where the board lies in the camera's view, on a screen without a notch.</summary>
public static class BoardFrame
{
    // In canvas units.
    const float HalfWidth = 540;
    const float HalfHeight = 960;
    const float TopBar = 330;
    const float BottomBar = 370;

    /// <summary>How far an order level's HUD reaches down, with its row of order cards.</summary>
    public const float OrderTopBar = 392;

    /// <summary>The camera looks a little below the origin, which lifts the board clear of the tool bar.</summary>
    public static float CameraY(float camSize) => camSize / 10 * -0.7f;

    /// <summary>The part of the world that is on the screen and under neither bar.</summary>
    public static Rect FreeArea(float camSize, float topBar = TopBar)
    {
        var (scale, centre) = (camSize / HalfHeight, new Vector2(0, CameraY(camSize)));
        return Rect.Between(
            centre - new Vector2(HalfWidth, HalfHeight - BottomBar) * scale,
            centre + new Vector2(HalfWidth, HalfHeight - topBar) * scale);
    }
}
