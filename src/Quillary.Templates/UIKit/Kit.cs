namespace Quillary.Templates.UIKit;

/// <summary>
/// The roots of UI templates. What goes into them is made by calls on the parent (<see cref="Pictures"/>,
/// <see cref="Labels"/>, <see cref="Buttons"/>, <see cref="Inputs"/>, <see cref="Indicators"/>, <see cref="Lists"/>,
/// <see cref="Celebrations"/>), placed by <see cref="Placement"/> and set moving by <see cref="Flourishes"/>.
/// </summary>
/// <example><code>
/// static SceneObject Pause() => Kit.Dialog&lt;LevelPauseWindow&gt;("pause_title", height: 760, (window, body) =>
/// {
///     window.closeBtn = body.CloseButton();
///     var switches = body.Well(700, 240).Top(160).Row();
///     window.soundBtn = switches.Switch(Icons.Sound);
///     window.btnContinue = body.Button("continue", Tone.Green).Bottom(120);
/// });
/// </code></example>
public static class Kit
{
    public const float ScreenWidth = 1080;
    public const float ScreenHeight = 1920;

    /// <summary>An empty window over the whole screen.</summary>
    public static SceneObject Window<T>(Action<T, Transform> build) where T : Component, new()
    {
        var root = Root(typeof(T).Name, ScreenWidth, ScreenHeight);
        root.With<Canvas>().OverrideSorting = true;
        build(root.With<T>(), root);

        // Only now: with no parent yet, a stretched root would have had no size for its children to go by.
        return root.Stretched().SceneObject;
    }

    /// <summary>A framed pop-up under a title ribbon. Its body is 100 narrower and 170 lower than the frame.</summary>
    public static SceneObject Dialog<T>(string? titleKey, float height, Action<T, WindowBody> build, Tone tone = Tone.Blue, float width = 900)
        where T : Component, new() =>
        Window<T>((window, root) => Furnish(window, root.DialogPanel(titleKey, height, tone, width), build));

    /// <summary>A window that fills the screen: wallpaper, and an awning with the title. Its body begins below the awning.</summary>
    public static SceneObject Page<T>(string? titleKey, Action<T, WindowBody> build, Tone tone = Tone.Green) where T : Component, new() =>
        Window<T>((window, root) => Furnish(window, root.PagePanel(titleKey, tone), build));

    /// <summary>The template of something that is cloned into windows: a list row, a counter, an entry icon.</summary>
    public static SceneObject Widget<T>(float width, float height, Action<T> build) where T : Component, new()
    {
        var widget = Root(typeof(T).Name, width, height).With<T>();
        build(widget);
        return widget.SceneObject;
    }

    extension(SceneNode parent)
    {
        /// <summary>The look of <see cref="Dialog"/>, for a window that holds more than that.</summary>
        public WindowBody DialogPanel(string? titleKey, float height, Tone tone = Tone.Blue, float width = 900)
        {
            var panel = parent.Node("Panel", width, height);
            var frame = panel.Picture(tone.Sprite("frame")).Named("Frame").Stretched().Blocking();
            var board = panel.Picture(BoardFor(tone)).Named("Board").Stretched(32, 78, 32, 64);
            var body = panel.Node("Body").Stretched(50, 96, 50, 74).With<WindowBody>();
            (body.Panel, body.Frame, body.Board, body.CloseInset) = (panel, frame, board, new(30, 132));
            body.TitleRibbon = panel.Ribbon(titleKey, tone == Tone.Red ? Tone.Purple : Tone.Red, MathF.Min(width - 110, 800)).Top(16).Blocking();
            return body;
        }

        /// <summary>The look of <see cref="Page"/>, for a page that is no window of its own.</summary>
        public WindowBody PagePanel(string? titleKey, Tone tone = Tone.Green)
        {
            var panel = parent.Group("Panel");
            var wall = panel.Wall(tone);
            var body = panel.Node("Body").Stretched(0, 250, 0, 0).With<WindowBody>();
            var awning = panel.Awning(tone is Tone.Green or Tone.Gold ? Tone.Red : tone);
            (body.Panel, body.Frame, body.Board, body.CloseInset) = (panel, awning, wall, new(90, 100));
            body.TitleRibbon = panel.Ribbon(titleKey, tone is Tone.Green or Tone.Gold ? Tone.Blue : Tone.Gold, 720).Top(120);
            return body;
        }
    }

    /// <summary>A node of its own, with no parent: the root of a template or of a piece of one.</summary>
    internal static Transform Root(string name, float width, float height) => new SceneObject(name) { Layer = Layers.UI }.Transform.Sized(width, height);

    static void Furnish<T>(T window, WindowBody body, Action<T, WindowBody> build)
    {
        if (window is BaseAniWindow animated) animated.root = body.Panel;
        build(window, body);
    }

    static string BoardFor(Tone tone) => tone switch
    {
        Tone.Purple => "board_lilac",
        Tone.Red => "board_blush",
        _ => "board_cream",
    };
}
