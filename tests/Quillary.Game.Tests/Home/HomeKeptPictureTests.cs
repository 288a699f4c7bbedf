/*
 * Home is rendered frame by frame into a small surface while the level-loading curtain slides over
 * it, to check what the renderer skips and that skipping never changes a pixel. Each test replaces
 * the host's RunFrame with a delegate that advances the engine, renders, and gathers findings in
 * captured locals, which are asserted after the last step. FrameWatch reports what is drawn and
 * how much it fills, and SceneRenderer.LeavesOutCovered switches the skipping off for reference
 * pictures. Both are static, so they are put back after use.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Level.Windows;
using Quillary.Headless;
using SkiaSharp;

namespace Quillary.Tests.Home;

/// <summary>
/// The home's sky, clouds and town are kept in the window's picture of the last frame, although clouds drift and smoke
/// rises between them, and so they are while the curtain closes over them. Each such frame must look exactly as the
/// same screen drawn afresh, everything drawn, also what the curtain hides.
/// </summary>
public class HomeKeptPictureTests
{
    const int Width = 270, Height = 480;

    [Fact]
    public void Home_and_the_curtain_closing_over_it_look_from_the_kept_picture_exactly_as_drawn_afresh()
    {
        using var game = Player.Start(new() { Level = 40 });
        game.Wait(3);
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        var drawn = new HashSet<string>();
        var (frames, skyDrawn) = (0, 0);
        var differing = new List<string>();
        game.Host.RunFrame = seconds =>
        {
            // The delegate replaces the whole frame, so it must step the engine itself; without
            // this call neither the clouds nor the curtain would move.
            EngineLoop.Step(seconds);
            drawn.Clear();
            // The hook is set for this render only, so that the full reference drawing below does
            // not count as drawing the sky.
            FrameWatch.Drawn = drawable => drawn.Add(drawable.SceneObject.Name);
            SceneRenderer.Render(window.Canvas, SKRect.Create(Width, Height));
            FrameWatch.Drawn = null;
            // The first two frames may draw the sky while the kept picture comes into being. From
            // the third on it must come from that picture.
            if (++frames > 2 && drawn.Contains("home_bakery_sky")) skyDrawn++;
            var shown = new Texture(window.Snapshot()).GetPixels();
            var afresh = DrawnWhole();
            // Compared pixel by pixel without tolerance: one differing colour is enough to list
            // the frame.
            var wrong = shown.Where((color, i) => color != afresh[i]).Count();
            if (wrong > 0) differing.Add($"frame {frames}: {wrong} pixels");
        };
        game.Step(30);
        EnterLevelLoadingWindow.ShowView();
        game.Step(40);

        Assert.Empty(differing);
        Assert.Equal(0, skyDrawn);
    }

    [Fact]
    public void What_lies_wholly_under_the_sliding_curtain_is_not_drawn_and_home_is_drawn_in_the_strip_it_leaves_open()
    {
        using var game = Player.Start(new() { Level = 40 });
        game.Wait(3);
        game.Step(30);
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        var drawn = new List<Drawable>();
        var (underDrawn, leftOut, openDrawn, sliding) = (new List<string>(), 0, 0, 0);
        game.Host.RunFrame = seconds =>
        {
            EngineLoop.Step(seconds);
            drawn.Clear();
            FrameWatch.Drawn = drawn.Add;

            // All drawn afresh: the kept picture draws what changes in it wherever it lies, to stay whole.
            SceneRenderer.Render(window.Canvas, SKRect.Create(Width, Height), keepsGround: false);
            FrameWatch.Drawn = null;
            // Frames before the curtain appears have nothing to measure.
            if (UIManager.Instance.GetWindow<EnterLevelLoadingWindow>() is not { IsShown: true } curtain) return;

            // The shutter's ground, in the world, less what the smoothing of an edge may reach past a box: four pixels.
            var ground = curtain.background;
            var shutter = ground.Transform.Rect.Transformed(ground.Transform.LocalToWorld);
            var home = UIManager.Instance.GetWindow<Window_Menu>()!.SceneObject;
            var view = home.Transform.Rect.Transformed(home.Transform.LocalToWorld);
            // view.Height / Height is the world size of one pixel. For a view 1920 units high that
            // is 1920 / 480 = 4, so each side of the shutter is drawn in by 16 units.
            var inner = shutter.Shrink(new Insets(4 * view.Height / Height));
            // Only frames in which the shutter's lower or upper limit cuts the view are of use: at
            // or below YMin it reaches across the whole view, at or above YMax it has not entered.
            if (shutter.YMin <= view.YMin || shutter.YMin >= view.YMax) return;
            sliding++;
            foreach (var drawable in home.GetComponentsInChildren<Drawable>())
            {
                // A drawable with empty bounds has no box that could be called covered or open.
                if (drawable.LocalBounds is var bounds && bounds == default) continue;
                var box = bounds.Transformed(drawable.Transform.LocalToWorld);
                // Covered means inside on all four sides. A box that is cut by the edge, or lies
                // within the four-pixel margin, counts as open and may be drawn.
                var under = box.XMin >= inner.XMin && box.XMax <= inner.XMax && box.YMin >= inner.YMin && box.YMax <= inner.YMax;
                if (under && drawn.Contains(drawable)) underDrawn.Add(drawable.SceneObject.Name);
                if (under) leftOut++;
                if (!under && drawn.Contains(drawable)) openDrawn++;
            }
        };
        EnterLevelLoadingWindow.ShowView();
        game.Step(40);

        // These counts keep the test from passing idly: an empty underDrawn proves something only
        // if the slide was seen and home had drawables both under and outside the shutter.
        Assert.True(sliding >= 5, $"{sliding} frames of the slide");
        Assert.Empty(underDrawn);
        Assert.True(leftOut > 0, "nothing of home lay under the shutter");
        Assert.True(openDrawn > 0, "nothing of home was drawn in the strip above the shutter");
    }

    [Fact]
    public void Homes_pictures_that_the_sliding_shutter_hides_in_part_are_filled_only_where_it_leaves_them_open_and_look_exactly_as_drawn_whole()
    {
        using var game = Player.Start(new() { Level = 40 });
        game.Wait(3);
        game.Step(30);
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        var home = UIManager.Instance.GetWindow<Window_Menu>()!.SceneObject;
        var differing = new List<string>();
        var (frames, cutFill, wholeFill) = (0, 0.0, 0.0);
        game.Host.RunFrame = seconds =>
        {
            EngineLoop.Step(seconds);
            // This render skips what is covered, and its pixels are read before the flag is turned
            // off for the full capture.
            var cut = FillOfEach(() => SceneRenderer.Render(window.Canvas, SKRect.Create(Width, Height), keepsGround: false));
            var shown = new Texture(window.Snapshot()).GetPixels();
            SceneRenderer.LeavesOutCovered = false;
            try
            {
                Color[] afresh = [];
                var whole = FillOfEach(() => afresh = SceneRenderer.Capture(Width, Height).GetPixels());
                var wrong = shown.Where((color, i) => color != afresh[i]).Count();
                if (wrong > 0) differing.Add($"frame {frames}: {wrong} pixels");

                // What of home is drawn at all, in both.
                foreach (var (drawable, fill) in cut)
                {
                    // Drawables left out altogether are missing from cut, so they add nothing to
                    // either sum. The saving measured comes only from pictures that are filled in
                    // part.
                    if (!drawable.Transform.IsChildOf(home.Transform) || !whole.TryGetValue(drawable, out var all)) continue;
                    (cutFill, wholeFill) = (cutFill + fill, wholeFill + all);
                }
            }
            finally
            {
                SceneRenderer.LeavesOutCovered = true;
            }
            frames++;
        };

        // Down over home, then covering the screen.
        EnterLevelLoadingWindow.ShowView();
        game.Step(40);

        Assert.Empty(differing);
        Assert.True(wholeFill > 0, "nothing of home was drawn");
        // At least a fifth must be saved: of 1000 pixels filled when drawn whole, fewer than 800
        // may be filled here.
        Assert.True(cutFill < wholeFill * 0.8, $"{cutFill:F0} pixels filled of {wholeFill:F0}");
    }

    // The pixels that each drawable fills while the screen is drawn.
    static Dictionary<Drawable, double> FillOfEach(Action draw)
    {
        var (fills, before) = (new Dictionary<Drawable, double>(), 0.0);
        FrameWatch.CountsFill = true;
        FrameWatch.Drawn = drawable =>
        {
            // Fill is a running total, so a drawable's share is its growth since the previous
            // report. Totals of 100, 150 and 180 give shares of 50 and 30. A drawable reported
            // twice has its shares added.
            fills[drawable] = fills.GetValueOrDefault(drawable) + FrameWatch.Fill - before;
            before = FrameWatch.Fill;
        };
        try
        {
            // Read right before drawing, so that pixels counted earlier are not charged to the
            // first drawable.
            before = FrameWatch.Fill;
            draw();
            return fills;
        }
        finally
        {
            (FrameWatch.Drawn, FrameWatch.CountsFill) = (null, false);
        }
    }

    // The screen with everything drawn, also what opaque pictures hide.
    static Color[] DrawnWhole()
    {
        SceneRenderer.LeavesOutCovered = false;
        try
        {
            return SceneRenderer.Capture(Width, Height).GetPixels();
        }
        finally
        {
            // Restored even if the capture throws, because the flag is static and would otherwise
            // change what later renders skip.
            SceneRenderer.LeavesOutCovered = true;
        }
    }
}
