using Quillary.Game.Meta.BattlePass;

namespace Quillary.Templates.Meta.BattlePass;

/// <summary>The pass's two small rigs: the tick of a received reward, and the padlock of the VIP side.</summary>
static class PassRigs
{
    /// <summary>The tick sits still, or stamps in and settles.</summary>
    public static Rig Tick() => new Rig()
        .Bone("tick", Art.Get(Icons.Check), scale: 0.9f)
        .Clip(
            new MotionClip(BattlePassLevelItemComp.TickStatic, 0.1f).On("tick").Scale((0, 1)).Alpha((0, 1)),
            new MotionClip(BattlePassLevelItemComp.TickShow, 0.4f).On("tick")
                .Scale((0, 2.2f), (0.16f, 0.85f, Ease.InQuad), (0.28f, 1.08f), (0.4f, 1))
                .Alpha((0, 0), (0.1f, 1)));

    /// <summary>The padlock gives a rattle now and then, and springs up and away when the pass is bought.</summary>
    public static Rig Lock() => new Rig()
        .Bone("lock", Art.Get(Icons.Lock))
        .Clip(
            new MotionClip(BattlePassLevelItemComp.LockShake, 2.4f).Looping().On("lock")
                .Angle((0, 0), (1.8f, 0), (1.9f, 12), (2.0f, -10), (2.1f, 7), (2.2f, -4), (2.3f, 0)),
            new MotionClip(BattlePassLevelItemComp.LockOpen, 0.6f).On("lock")
                .Y((0, 0), (0.12f, -6), (0.45f, 60, Ease.OutQuad))
                .Scale((0, 1), (0.12f, 0.9f), (0.3f, 1.3f))
                .Angle((0, 0), (0.45f, -25))
                .Alpha((0, 1), (0.3f, 1), (0.6f, 0)));
}
