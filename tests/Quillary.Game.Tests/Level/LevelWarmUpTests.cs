using Quillary.Engine.Rendering;
using Quillary.Game.Level;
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
}
