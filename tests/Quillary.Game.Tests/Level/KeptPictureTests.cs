using Quillary.Headless;
using Quillary.Tests.Level.Skills;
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

    [Theory]
    [InlineData(SkillPlay.Hammer)]
    [InlineData(SkillPlay.Wand)]
    public void A_tools_shade_looks_from_the_kept_picture_as_drawn_afresh_as_it_fades_in_stands_and_fades_out_and_is_kept_while_it_stands(int skill)
    {
        using var game = Player.InLevel(new TestLevel());
        game.Wait(1);
        using var window = SKSurface.Create(new SKImageInfo(Width, Height));
        var mask = game.Level.Map.SceneMap.mapMask;
        var drawn = new HashSet<Drawable>();
        var (alphas, frames, standing, drawnStanding) = (new HashSet<float>(), 0, 0, 0);
        var (last, still) = (-1f, 0);
        var differing = new List<string>();
        FrameWatch.Drawn = drawable => drawn.Add(drawable);
        try
        {
            game.Host.RunFrame = seconds =>
            {
                drawn.Clear();
                EngineLoop.Step(seconds);
                SceneRenderer.Render(window.Canvas, SKRect.Create(Width, Height));
                frames++;
                var maskDrawn = drawn.Contains(mask);
                var (shown, afresh) = (new Texture(window.Snapshot()).GetPixels(), SceneRenderer.Capture(Width, Height).GetPixels());
                var wrong = shown.Where((color, i) => color != afresh[i]).Count();
                if (wrong > 0) differing.Add($"frame {frames}, the shade at {mask.Alpha}: {wrong} pixels");

                var alpha = mask.SceneObject.ActiveInHierarchy ? mask.Alpha : 0;
                if (alpha > 0) alphas.Add(alpha);
                still = alpha > 0 && alpha == last ? still + 1 : 0;
                last = alpha;

                // Past the frames that take it into the ground, a standing shade is copied with what lies under it.
                if (still <= 3) return;
                standing++;
                if (maskDrawn) drawnStanding++;
            };
            game.UseSkill(skill);
            game.Wait(1);
        }
        finally
        {
            FrameWatch.Drawn = null;
        }

        Assert.True(alphas.Count > 6, $"the shade took only {alphas.Count} looks");
        Assert.True(standing > 5, $"the shade stood for only {standing} frames");
        // It is drawn again only where most of the view changes under it at once, as when the lifted goods land.
        Assert.True(drawnStanding <= standing / 10, $"the standing shade was drawn afresh in {drawnStanding} of {standing} frames");
        Assert.Empty(differing);
    }
}
