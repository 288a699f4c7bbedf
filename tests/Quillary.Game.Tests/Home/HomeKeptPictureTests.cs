using Quillary.Game.Level.Windows;
using Quillary.Headless;
using SkiaSharp;

namespace Quillary.Tests.Home;

/// <summary>
/// The home's sky, clouds and town are kept in the window's picture of the last frame, although clouds drift and smoke
/// rises between them, and so they are while the curtain closes over them. Each such frame must look exactly as the
/// same screen drawn afresh.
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
            EngineLoop.Step(seconds);
            drawn.Clear();
            FrameWatch.Drawn = drawable => drawn.Add(drawable.SceneObject.Name);
            SceneRenderer.Render(window.Canvas, SKRect.Create(Width, Height));
            FrameWatch.Drawn = null;
            if (++frames > 2 && drawn.Contains("home_bakery_sky")) skyDrawn++;
            var (shown, afresh) = (new Texture(window.Snapshot()).GetPixels(), SceneRenderer.Capture(Width, Height).GetPixels());
            var wrong = shown.Where((color, i) => color != afresh[i]).Count();
            if (wrong > 0) differing.Add($"frame {frames}: {wrong} pixels");
        };
        game.Step(30);
        EnterLevelLoadingWindow.ShowView();
        game.Step(40);

        Assert.Empty(differing);
        Assert.Equal(0, skyDrawn);
    }
}
