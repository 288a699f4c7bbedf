namespace Quillary.Templates.Guides;

/// <summary>How the hand of every guide taps, and the ripple that it makes.</summary>
static class GuideHand
{
    /// <summary>Moves the part "Glove", and raises the event "fx" as it touches.</summary>
    public static MotionClip Tap(string name) => new MotionClip(name, 1).Looping().Event(0.32f, "fx")
        .On("Glove").X((0, 22), (0.3f, 0), (0.5f, 0), (1, 22)).Y((0, -40), (0.3f, 0), (0.5f, 0), (1, -40)).Scale((0.2f, 1), (0.36f, 0.88f), (0.6f, 1));

    /// <summary>Hidden; it spreads once each time it is shown.</summary>
    public static Transform TapRipple(this SceneNode parent)
    {
        var ripple = parent.Node("Ripple").Hidden();
        ripple.Picture("particle_ring", 240, 240).Playing(new MotionClip("spread").Scale((0, 0.1f), (0.55f, 1, Ease.OutCubic)).Alpha((0.2f, 1), (0.55f, 0)));
        return ripple;
    }
}
