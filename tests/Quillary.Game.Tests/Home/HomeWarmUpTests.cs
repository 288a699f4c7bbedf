using System.Numerics;
using Quillary.Engine.Rendering;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Level;
using Quillary.Game.Level.Map;
using Quillary.Game.Level.Windows;
using Quillary.Game.Meta.Options;
using Quillary.Headless;

namespace Quillary.Tests.Home;

public class HomeWarmUpTests
{
    [Fact]
    public void Home_at_rest_queues_ahead_the_effects_every_level_plays_and_a_level_entered_takes_over()
    {
        using var game = Player.Start(new() { Level = 3 });
        var shared = LevelMap.SharedEffectResPaths();
        game.WaitUntil(() => HomeWarmUp.Templates.Count == shared.Count && HomeWarmUp.Templates.All(DrawWarmUp.Awaits));

        // The HUD's parts too, at the windows' canvas's scale, as play copies them.
        Assert.NotEmpty(HomeWarmUp.HudParts);
        Assert.All(HomeWarmUp.HudParts, part => Assert.True(DrawWarmUp.Awaits(part)));
        Assert.All(HomeWarmUp.HudParts, part => Assert.Equal(UIManager.Instance.Root.Transform.WorldScale * part.Transform.LocalScale, DrawWarmUp.ScaleOf(part)));

        // Over the HUD at the windows' canvas's scale, as the level's own warm-up draws them; in the scene at their own.
        var canvas = UIManager.Instance.Root.Transform.WorldScale;
        Assert.Contains(shared, effect => !effect.InScene);
        for (var i = 0; i < shared.Count; i++)
        {
            var template = HomeWarmUp.Templates[i];
            Assert.Equal(shared[i].InScene ? template.Transform.WorldScale : canvas * template.Transform.LocalScale, DrawWarmUp.ScaleOf(template));
        }

        // Entered before it is over, the level's own warm-up lets go of them and takes over, and the home's is done.
        game.EnterLevel(3);
        Assert.True(HomeWarmUp.Done.IsCompleted);
        Assert.DoesNotContain(HomeWarmUp.Templates, DrawWarmUp.Awaits);
        Assert.NotNull(game.Level.ObjPool.FindTemplate(shared[0].Path));
        Assert.DoesNotContain(HomeWarmUp.HudParts, DrawWarmUp.Awaits);

        // The level's window names its parts as home named them, so that they pass where home drew all they ask for.
        var window = UIManager.Instance.GetWindow<LevelMainWindow>();
        Assert.NotNull(window);
        Assert.Equal(
            LevelMainWindowBase.PartTemplates(HomeWarmUp.HudParts[0].GetComponentInParent<LevelMainWindowBase>()!).Select(part => part.Place),
            LevelMainWindowBase.PartTemplates(window!).Select(part => part.Place));

        // Home shown again does not begin it anew: what it keeps is the level's to share.
        LevelControl.Instance.Exit(Quillary.Game.Events.GameEventArgs.LevelExitReason.Midway);
        game.WaitForHome();
        game.Step(5);
        Assert.DoesNotContain(HomeWarmUp.Templates, DrawWarmUp.Awaits);
    }

    [Fact]
    public void Home_draws_nothing_ahead_while_a_window_stands_over_it_or_a_touch_is_down()
    {
        using var game = Player.Start(new() { Level = 3 });
        game.WaitUntil(HomeWarmUp.IsIdle);

        game.Host.Press(new Vector2(270, 480));
        Assert.False(HomeWarmUp.IsIdle());
        game.Host.Release();
        game.WaitUntil(HomeWarmUp.IsIdle);

        UIManager.Instance.ShowWindow<Window_Setting>();
        game.Step();
        Assert.False(HomeWarmUp.IsIdle());
        UIManager.Instance.HideWindow<Window_Setting>();
        game.WaitUntil(HomeWarmUp.IsIdle);
    }
}
