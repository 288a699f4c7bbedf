namespace Quillary.Templates.UIKit;

/// <summary>
/// Motion that needs no code: entrances play each time the node is shown, idles for as long as it is.
/// A node takes one flourish for each of scale, position and angle. Those that move it do not suit a child of a row or grid.
/// </summary>
public static class Flourishes
{
    extension<T>(T node) where T : SceneNode
    {
        /// <summary>Plays the clip whenever the node is shown, also while the game's time stands still.</summary>
        public T Playing(MotionClip clip)
        {
            node.Transform.SceneObject.AddComponent(new ClipPlayer(clip) { Unscaled = true });
            return node;
        }

        public T PopIn(float delay = 0) => node.Playing(Entrance(delay).PopsIn());

        public T StampIn(float delay = 0) => Fading(node).Playing(Entrance(delay).StampsIn());

        public T FadeIn(float delay = 0) => Fading(node).Playing(Entrance(delay).FadesIn());

        public T SlideIn(float x, float y, float delay = 0) => Fading(node).Playing(Entrance(delay).SlidesIn(x, y));

        /// <summary>Breathes. A button's own scale belongs to its press, so there the children made so far breathe instead.</summary>
        public T Pulse(float amount = 0.035f, float period = 1.2f)
        {
            var target = node.GetComponent<ScaleButton>() is null ? node.Transform : GatherChildren(node.Transform);
            target.Playing(Idle().Wave(Channel.ScaleX, amount, period).Wave(Channel.ScaleY, amount, period));
            return node;
        }

        public T Bob(float height = 12, float period = 2, float phase = 0) => node.Playing(Idle().Wave(Channel.Y, height, period, phase: phase));

        public T Sway(float degrees = 4, float period = 2.4f) => node.Playing(Idle().Wave(Channel.Angle, degrees, period));

        /// <summary>Shakes for attention now and then.</summary>
        public T Wiggle(float period = 2.5f) =>
            node.Playing(Idle(period).Angle((0, 0), (0.08f, 9), (0.2f, -9), (0.32f, 6), (0.44f, -4), (0.54f, 0)));

        /// <summary>Turns clockwise.</summary>
        public T Spinning(float period = 12) => node.Playing(Idle().Spin(period, -360));

        /// <summary>A streak of light crosses the node now and then.</summary>
        public T Gleam(float period = 3)
        {
            var height = node.Transform.Height;
            var pane = node.Node("Gleam").Stretched(height * 0.2f, height * 0.05f, height * 0.2f, height * 0.16f).Floating().With<RectClip>();
            var streak = pane.Picture("shine", height / 2, height).Left(-height / 4);
            streak.Playing(Idle(period).X((0, 0), (0.7f, pane.Transform.Width + height / 2)).Alpha((0, 0), (0.3f, 0.8f), (0.4f, 0.8f), (0.7f, 0)));
            return node;
        }
    }

    // A clip fades a lone picture by its own alpha, which would leave a translucent one opaque.
    static T Fading<T>(T node) where T : SceneNode
    {
        node.With<CanvasGroup>();
        return node;
    }

    static MotionClip Entrance(float delay) => new MotionClip("enter").On("", after: delay);

    static MotionClip Idle(float length = 0) => new MotionClip("idle", length).Looping();

    static Transform GatherChildren(Transform node)
    {
        var children = node.Children.ToArray();
        var group = node.Group("Pulse");
        foreach (var child in children) child.SetParent(group);
        return group;
    }
}
