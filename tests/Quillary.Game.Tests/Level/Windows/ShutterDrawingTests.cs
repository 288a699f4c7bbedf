using Quillary.Framework.Widgets.Patterns;
using Quillary.Framework.Widgets.Rays;
using Quillary.Framework.Windows;
using Quillary.Game.Level.Windows;
using Quillary.Headless;
using Quillary.Templates;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.Level.Windows;

/// <summary>
/// The shutter draws its rays ray by ray from its emblem's edge out, and its pattern of goods a call for each picture;
/// each must look as the same drawn the plain way, whole pictures one by one, and fill no more.
/// </summary>
public class ShutterDrawingTests
{
    const int Width = 540, Height = 960;

    [Fact]
    public void The_shutters_rays_look_as_their_whole_picture_around_the_emblem_and_fill_less_than_half_of_it()
    {
        using var game = Player.Start(new() { Level = 40 });
        var curtain = Closed(game);
        var wheel = Assert.Single(curtain.circles.GetComponentsInChildren<RayWheel>(), shown => shown.IsActiveAndEnabled);

        // The rays' whole picture, turned with the wheel, in its place in the order.
        var whole = new SceneObject("rays_whole", wheel.Transform).AddComponent(new Image { Sprite = Art.Get("rays"), Color = wheel.Color, BlocksInput = false });
        whole.Transform.Size = wheel.Transform.Size;
        Assert.NotNull(whole.Sprite);

        var (fills, pictures) = Drawn([wheel], [whole]);
        Assert.True(fills[1] > 0, "the whole picture filled nothing");
        Assert.True(fills[0] < fills[1] / 2, $"the rays filled {fills[0]:F0} pixels, their whole picture {fills[1]:F0}");

        // They differ only at the rays' smoothed edges, each ray's being found upright rather than turned, and by the
        // faint light of the picture's middle that reaches a few pixels past the emblem's rim.
        AssertAlike(pictures, 3);
    }

    [Fact]
    public void The_shutters_pattern_looks_as_its_goods_drawn_one_by_one_and_fills_no_more()
    {
        using var game = Player.Start(new() { Level = 40 });
        var curtain = Closed(game);
        var pattern = curtain.icons;
        Assert.Equal(35, pattern.Icons.Count);
        var apart = new List<Drawable>();
        foreach (var icon in pattern.Icons)
        {
            var image = pattern.Transform.Node("Icon", icon.Size, icon.Size).With<Image>().At(icon.Center.X, icon.Center.Y).Turned(icon.Degrees);
            (image.Sprite, image.PreserveAspect, image.Color, image.BlocksInput) = (icon.Sprite, true, pattern.Color, false);
            apart.Add(image);
        }

        var (fills, pictures) = Drawn([pattern], apart);
        Assert.True(fills[1] > 0, "the goods filled nothing");
        Assert.True(fills[0] <= fills[1] * 1.01, $"the pattern filled {fills[0]:F0} pixels, its goods one by one {fills[1]:F0}");

        // A picture drawn alone has its tint rounded to 5 bits a channel, which moves a channel by up to 7 steps.
        AssertAlike(pictures, 8);
    }

    static EnterLevelLoadingWindow Closed(Player game)
    {
        game.Wait(3);
        game.Step(30);
        EnterLevelLoadingWindow.ShowView();
        game.Step(60);
        Assert.True(EnterLevelLoadingWindow.CoversScreen);
        return UIManager.Instance.GetWindow<EnterLevelLoadingWindow>()!;
    }

    // The screen and the pixels filled by the first drawables, and then by the second in their stead, in one frame.
    static (double[] Fills, Color[][] Pictures) Drawn(IReadOnlyList<Drawable> first, IReadOnlyList<Drawable> second)
    {
        var (fills, pictures) = (new double[2], new Color[2][]);
        for (var turn = 0; turn < 2; turn++)
        {
            foreach (var drawable in first) drawable.Enabled = turn == 0;
            foreach (var drawable in second) drawable.Enabled = turn == 1;
            var counted = turn == 0 ? first : second;
            var before = 0.0;
            FrameWatch.CountsFill = true;
            FrameWatch.Drawn = drawable =>
            {
                if (counted.Contains(drawable)) fills[turn] += FrameWatch.Fill - before;
                before = FrameWatch.Fill;
            };
            try
            {
                before = FrameWatch.Fill;
                pictures[turn] = SceneRenderer.Capture(Width, Height).GetPixels();
            }
            finally
            {
                (FrameWatch.Drawn, FrameWatch.CountsFill) = (null, false);
            }
        }
        return (fills, pictures);
    }

    // Alike but for a few pixels at edges smoothed a little otherwise, none by much.
    static void AssertAlike(Color[][] pictures, int steps)
    {
        var (slight, most) = (0, 0);
        for (var i = 0; i < pictures[0].Length; i++)
        {
            var (a, b) = (pictures[0][i], pictures[1][i]);
            var step = MathF.Max(MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)), MathF.Abs(a.B - b.B)) * 255;
            if (step > steps) slight++;
            most = Math.Max(most, (int)MathF.Round(step));
        }
        Assert.True(slight < pictures[0].Length / 250, $"{slight} pixels differ by more than {steps} steps");
        Assert.True(most <= 24, $"a pixel differs by {most} steps");
    }
}
