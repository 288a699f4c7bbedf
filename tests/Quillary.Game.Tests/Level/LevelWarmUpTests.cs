using Quillary.Engine.Rendering;
using Quillary.Framework.Packages;
using Quillary.Framework.Windows;
using Quillary.Game.Level;
using Quillary.Game.Level.Hud;
using Quillary.Game.Level.Windows;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Tests.Level;

public class LevelWarmUpTests
{
    [Fact]
    public void The_effects_of_the_goods_and_the_hud_are_ready_before_the_first_touch_and_let_go_on_leaving()
    {
        using var game = Player.InLevel(2);
        var pool = game.Level.ObjPool;
        var goods = game.Level.Config().ContainerItems.Distinct().Select(TableHelper.Configs.TbContainerItem.Get).ToList();
        int[] effects = [.. goods.SelectMany(good => good.RemoveSfx), TableConst.ComboUIShowSfxId, TableConst.PointStarExplosionSfxId, TableConst.TimeUIWaringSfxId];

        Assert.All(effects, id => Assert.NotNull(pool.FindTemplate(TableHelper.Configs.TbSfx.Get(id).ResPath)));
        Assert.All(game.Level.ObjPool.FindTemplate(TableHelper.Configs.TbSfx.Get(TableConst.ComboUIShowSfxId).ResPath)!.GetComponentsInChildren<ParticleEmitter>(includeInactive: true),
            emitter => Assert.True(emitter.Particles.IsEmpty));

        LevelControl.Instance.Exit(Quillary.Game.Events.GameEventArgs.LevelExitReason.Midway);
        game.WaitForHome();
        Assert.False(DrawWarmUp.IsBusy);
    }

    [Fact]
    public void The_backdrop_waits_to_be_drawn_out_of_sight_so_that_it_goes_onto_the_card_under_the_curtain()
    {
        using var game = Player.InLevel(3);
        var map = game.Level.Map.SceneMap;
        SpriteRenderer[] pieces = [.. ((SpriteRenderer[])[map.bg, map.bgTop, map.bgBottom]).Where(piece => piece.Sprite is not null)];

        Assert.Contains(map.bg, pieces);
        Assert.All(pieces, piece => Assert.True(DrawWarmUp.Awaits(piece.SceneObject), piece.Name));
    }

    [Fact]
    public void The_tools_effects_over_the_hud_wait_to_be_drawn_at_the_scale_of_the_windows_canvas()
    {
        using var game = Player.InLevel(2);
        var canvas = UIManager.Instance.Root.Transform.WorldScale;
        var overHud = TableHelper.Configs.TbSkill.DataList.Where(skill => !skill.IsSceneEffect && skill.EffectPrefabRes != "")
            .Select(skill => game.Level.ObjPool.FindTemplate(skill.EffectPrefabRes)).OfType<SceneObject>().ToList();

        Assert.NotEmpty(overHud);
        Assert.All(overHud, template => Assert.Equal(canvas * template.Transform.LocalScale, DrawWarmUp.ScaleOf(template)));
    }

    [Fact]
    public void The_stars_of_a_clear_and_the_words_of_praise_are_drawn_out_of_sight_from_the_moment_the_hud_shows()
    {
        using var game = Player.Start(new() { Level = 3 });
        var waiting = new List<string>();
        UIManager.Instance.onWindowShowImmediate += window =>
        {
            if (window is not LevelMainWindowBase hud) return;
            var points = hud.LevelDynamicUICompList.OfType<LevelUIPointsComp>().Single();
            var combo = hud.LevelDynamicUICompList.OfType<LevelUIComboComp>().Single();
            SceneObject[] templates = [points.pointStarTemplate, .. combo.Templates];
            waiting.AddRange(templates.Where(DrawWarmUp.Awaits).Select(template => template.Name));
        };

        game.EnterLevel(3);

        Assert.Equal(["LevelPointStarItem", "Twinkle", "Nice", "Great", "Super", "Amazing", "Perfect"], waiting);
    }

    [Fact]
    public void The_goods_of_the_deal_are_copied_under_the_shutter_before_the_board_is_built()
    {
        using var game = Player.InLevel(26);
        var shelves = game.Board.Containers.Min(container => container.SceneObject.InstanceId);
        var disguised = game.Board.Items.Where(good => good.SpawnData.IsFake).ToList();
        var plain = game.Board.Items.Except(disguised).ToList();

        // Copies made while the board is built come after its shelves; those made ahead come before them.
        Assert.Equal(game.Level.Config().RemoveGroupNum * 3, game.Board.Items.Count);
        Assert.All(plain, good => Assert.True(good.SceneObject.InstanceId < shelves, good.SceneObject.Name));
        Assert.All(disguised, good => Assert.True(good.SceneObject.InstanceId > shelves, good.SceneObject.Name));
    }

    [Fact]
    public void The_hud_s_template_is_run_under_the_shutter_and_the_start_only_copies_it()
    {
        using var game = Player.Start(new() { Level = 3 });
        var hud = typeof(LevelMainWindow);
        var template = new ResourceVertifyInfo(UIAttributeTools.GetPkgPathFromAttribute(hud), UIAttributeTools.GetPkgPackageFromAttribute(hud));
        Assert.Null(ResourceManager.Instance.GetFromCache<SceneObject>(template, AutoRef: false));
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);

        game.WaitUntil(() => LevelControl.Instance.Level?.CurState == GameLevel.State.LoadingRes);
        Assert.Null(LevelMainWindow.Instance());
        Assert.NotNull(ResourceManager.Instance.GetFromCache<SceneObject>(template, AutoRef: false));

        game.WaitForLevel();
        Assert.NotNull(LevelMainWindow.Instance());
    }

    [Fact]
    public void The_board_is_built_under_the_shutter_and_shown_from_the_next_frame()
    {
        using var game = Player.Start(new() { Level = 3 });
        LevelControl.Instance.EnterLevel(UserData.Instance.GetCurrentLevelId(), needLoadingWindow: true);

        game.WaitUntil(() => LevelControl.Instance.Level?.CurState == GameLevel.State.LoadingRes);
        Assert.NotEmpty(game.Board.Items);
        Assert.True(UIManager.Instance.IsWindowShown<EnterLevelLoadingWindow>());

        game.Step();
        Assert.NotEqual(GameLevel.State.LoadingRes, game.Level.CurState);
        game.WaitForLevel();
    }
}
