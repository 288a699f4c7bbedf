using Quillary.Framework.Widgets.Patterns;
using Quillary.Game.Level.Windows;

namespace Quillary.Templates.Level.Windows;

/// <summary>The shop's shutter: patterned with goods, with three of a kind hopping on a shelf in its middle.</summary>
static class LoadingTemplate
{
    const float Travel = Kit.ScreenHeight + 200;

    static readonly string[] logoGoods = ["duck", "cupcake", "soda", "teddy", "cactus", "jam"];
    static readonly string[] patternGoods = ["milk", "teapot", "pineapple", "rocket", "ice_cream", "cactus", "lamp"];

    [Asset(EnterLevelLoadingWindow.TemplatePath)]
    static SceneObject Build() => Kit.Window<EnterLevelLoadingWindow>((window, root) =>
    {
        window.screenPicture = root.Dim().Playing(new MotionClip("veil").Alpha((0, 0), (0.25f, 0.6f)));
        window.content = root.Group("Content").HitArea().With<CanvasGroup>();

        var shutter = window.content.Group("Shutter");
        shutter.Picture("awning_red", Kit.ScreenWidth, 270).Bottom(-40);
        window.background = shutter.Group("Background").With<Image>();
        window.icons = Pattern(shutter.Group("Pattern").With<RectClip>().Node("Drift", Kit.ScreenWidth, Kit.ScreenHeight).Bob(40, period: 5));
        shutter.Awning();

        var emblem = shutter.Node("Emblem").At(0, 60);
        window.circles = emblem.Node("Circles");
        Circle(window.circles, Tone.Gold, null);
        Circle(window.circles, Tone.Purple, "level_hard");
        Circle(window.circles, Tone.Red, "level_very_hard");
        window.logos = emblem.Node("Logos");
        foreach (var good in logoGoods) window.logos.StockedShelf(500, good, good, good).Hopping();
        shutter.Text("loading", 68, TextStyle.Outlined, 800).At(0, -480).Pulse();

        window.animator = root.SceneObject.AddComponent(new Animator(new AnimatorGraph(In(), Out())) { Unscaled = true });
    });

    static MotionClip In() => new MotionClip(EnterLevelLoadingWindow.EnterState, 0.65f)
        .On("Content/Shutter").Y((0, Travel), (0.32f, 0, Ease.OutCubic))
        .On("Content/Shutter/Emblem", after: 0.15f).PopsIn();

    static MotionClip Out() => new MotionClip(EnterLevelLoadingWindow.ExitState)
        .On("Content/Shutter").Y((0, 0), (0.35f, Travel, Ease.InQuad));

    // The goods strewn over the shutter, in rows that lean one way and the other: one drawable, the goods of each
    // picture drawn together.
    static IconPattern Pattern(Transform sheet)
    {
        var pattern = sheet.With<IconPattern>();
        pattern.BlocksInput = false;
        for (var row = 0; row < 7; row++)
        {
            for (var column = 0; column < 5; column++)
            {
                if (Art.Get($"good_{patternGoods[(row * 3 + column) % patternGoods.Length]}") is not { } good) continue;
                var x = (column - 2 + row % 2 * 0.5f) * 270;
                pattern.Add(good, new(x, (row - 3) * 290), row % 2 == 0 ? 16 : -16, 200);
            }
        }

        return pattern;
    }

    static void Circle(Transform circles, Tone tone, string? warningKey)
    {
        var circle = circles.Node(tone.ToString());
        circle.RaysAroundDisc(1300, Color.White.WithAlpha(0.45f));

        // Its dark rim a little lower, its bright ring and its cream middle in one picture: drawn as three, each filled
        // the pixels of the ones over it again in every frame.
        circle.Picture(tone.Sprite("emblem"), 740, 742).At(0, -9);
        circle.Sparkles(800, 800);
        if (warningKey != null) circle.Ribbon(warningKey, tone, 640, 160).At(0, -320);
    }
}
