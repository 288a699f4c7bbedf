using Quillary.Game.Level.Windows;

namespace Quillary.Templates.Level.Hud;

/// <summary>
/// What the HUD of every kind of level stands on: a top panel whose row carries the clock, the stars and the pause
/// button, and a bottom panel for the tools or the duel's arena.
/// </summary>
static class HudFrame
{
    /// <summary>How far below the top of the row its pills stand.</summary>
    public const float RowDown = 96;

    const float TopHeight = 330;
    const float BottomHeight = 370;

    /// <summary>The top panel with its row, and the bottom panel, docked to the window's edges.</summary>
    public static (Transform Row, Transform Bottom) Panels(this LevelMainWindowBase window, Transform root, float topHeight = TopHeight)
    {
        var top = window.topPanel = root.Node("Top").Docked(Alignment.Top, topHeight);
        var row = top.Node("Row").Docked(Alignment.Bottom, topHeight);
        window.rtBottom = root.Node("Bottom").Docked(Alignment.Bottom, BottomHeight);
        return (row, window.rtBottom);
    }

    /// <summary>The clock and the stars at these distances from the row's left edge, and the pause button at its right.</summary>
    /// <param name="flights">The layer in which the stars of a clear fly to their counter.</param>
    public static void ClockStarsAndPause(this LevelMainWindowBase window, Transform row, Transform flights, float clockLeft, float starsLeft)
    {
        window.uiTimeComp = row.LevelClock().TopLeft(clockLeft, RowDown);
        window.uiPointsComp = row.StarCounter(flights).TopLeft(starsLeft, RowDown);
        window.btnPause = row.SquareButton(Icons.Pause, Tone.Green, 126).Named("Pause").TopRight(92, RowDown);
    }
}
