using Quillary.Game.Guides;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Headless;

namespace Quillary.Dev.Soak;

/// <summary>What is within a player's reach on the screen now.</summary>
static class Hands
{
    public static bool CanTouchBoard => !App.IsPaused && LevelControl.Instance.Level?.CanTouch() == true
        && HitTest.Top(Screen.Size / 2)?.Graphic.GetComponentInParent<LevelUIInputComp>() != null;

    /// <summary>Where a guide's hand points, if there is one. The guide takes that tap, not the control.</summary>
    public static Vector2? GuidedPoint => World.Find<ButtonGuidePanel>() is { } guide ? HeadlessHost.ScreenPointOf(guide.rect_target) : null;

    /// <summary>Where something is likely to happen.</summary>
    public static Vector2 PromisingPoint(Random random) => GuidedPoint ?? (AnyControl(random) is { } control ? HeadlessHost.ScreenPointOf(control) : Screen.Size / 2);

    /// <summary>One of the controls that a click would reach, of any name unless one is given.</summary>
    public static Control? AnyControl(Random random, string? name = null)
    {
        var controls = World.FindAll<Control>();
        random.Shuffle(controls);
        return Array.Find(controls, control => (name == null || control.Name == name) && IsOnScreen(control) && Player.CanReach(control));
    }

    /// <summary>A second Escape at home minimises it.</summary>
    public static void RestoreWindow() => EngineLoop.SetPaused(false);

    static bool IsOnScreen(Control control) =>
        HeadlessHost.ScreenPointOf(control) is { X: > 0, Y: > 0 } point && point.X < Screen.Width && point.Y < Screen.Height;
}
