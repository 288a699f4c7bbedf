using Quillary.Headless;
using SkiaSharp;

namespace Quillary.Tests.Level;

/// <summary>
/// The window draws most of a frame from the picture it kept of the last one. Whatever the level does, that frame must
/// look exactly as the same screen drawn afresh.
/// </summary>
public class KeptPictureTests
{
    const int Width = 270, Height = 480;

    [Fact]
    public void A_level_in_play_looks_from_its_kept_picture_exactly_as_drawn_afresh()
    {
        using var game = Player.InLevel(36);
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        var (frames, compared) = (0, 0);
        var differing = new List<string>();
        game.Host.RunFrame = seconds =>
        {
            EngineLoop.Step(seconds);
            SceneRenderer.Render(window.Canvas, SKRect.Create(Width, Height));
            if (++frames % 4 != 0) return;
            compared++;
            var (shown, afresh) = (new Texture(window.Snapshot()).GetPixels(), SceneRenderer.Capture(Width, Height).GetPixels());
            var wrong = shown.Where((color, i) => color != afresh[i]).Count();
            if (wrong > 0) differing.Add($"frame {frames}: {wrong} pixels");
        };
        var bot = new Bot(game) { SecondsPerMove = 0.2 };
        bot.Play(stopWhen: () => bot.Moves >= 18);
        game.Wait(1);

        Assert.True(compared > 100, $"only {compared} frames were compared");
        Assert.Empty(differing);
    }
}
