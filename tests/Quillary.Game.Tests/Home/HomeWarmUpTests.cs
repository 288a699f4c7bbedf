using System.Numerics;
using Quillary.Engine.Rendering;
using Quillary.Framework.Windows;
using Quillary.Game.Home;
using Quillary.Game.Level;
using Quillary.Game.Level.Map;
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
