using Quillary.Game.Meta.Endless;

namespace Quillary.Templates.Meta.Endless;

/// <summary>The endless treasures' moving parts: the padlock of a locked offer, and the conveyor's machinery.</summary>
static class EndlessRigs
{
    public const string RunClip = "run";

    /// <summary>A padlock that sways a little while it waits, and springs open, falls and fades.</summary>
    public static Rig Lock() => new Rig()
        .Bone("lock")
        .Bone("shackle", Art.Get("endless_lock_shackle"), y: 26, parent: "lock")
        .Bone("body", Art.Get("endless_lock"), y: 0, parent: "lock")
        .Clip(
            new MotionClip(EndlessItem.LockIdle, 2.4f).On("lock").Angle((0, -4), (1.2f, 4, Ease.InOutSine), (2.4f, -4, Ease.InOutSine)),
            new MotionClip(EndlessItem.LockOpen, 0.6f)
                .On("shackle").Y((0, 26), (0.15f, 50, Ease.OutBack)).Angle((0.1f, 0), (0.3f, -20))
                .On("lock").Scale((0, 1), (0.12f, 1.25f), (0.25f, 1)).Y((0.25f, 0), (0.6f, -50, Ease.InQuad)).Alpha((0, 1), (0.35f, 1), (0.6f, 0)));

    /// <summary>
    /// The conveyor's works, on the track's origin: a roller under each point, and the treasure machine that feeds the
    /// belt with its gears. While the belt runs they all turn and the machine rattles; paused, they stand still.
    /// </summary>
    public static Rig Works(IReadOnlyList<Vector2> points, Vector2 machine)
    {
        var rig = new Rig();
        for (var k = 0; k < points.Count; k++) rig.Bone($"roller{k}", Art.Get("endless_roller"), points[k].X, points[k].Y - 96, scale: 0.8f);
        rig.Bone("machine", x: machine.X, y: machine.Y)
            .Bone("gearLeft", Art.Get("endless_gear"), -150, 40, parent: "machine", scale: 0.8f)
            .Bone("gearRight", Art.Get("endless_gear"), 150, 10, parent: "machine", scale: 0.6f)
            .Bone("body", Art.Get("endless_machine"), parent: "machine");

        var run = new MotionClip(RunClip, 1.2f);
        for (var k = 0; k < points.Count; k++) run.On($"roller{k}").Spin(1.2f, k % 2 == 0 ? -360 : 360);
        run.On("gearLeft").Spin(1.2f, -360)
            .On("gearRight").Spin(1.2f, 540)
            .On("body").Squash((0, 1), (0.15f, 1.04f), (0.3f, 0.97f), (0.45f, 1.03f), (0.6f, 1), (0.75f, 1.04f), (0.9f, 0.97f), (1.05f, 1.03f), (1.2f, 1))
            .Angle((0, 0), (0.3f, 1.5f), (0.6f, -1.5f), (0.9f, 1.5f), (1.2f, 0));
        return rig.Clip(run);
    }
}
