using Quillary.Game.Activities.BoatRace;
using static Quillary.Game.Activities.BoatRace.ActivityBoatMainWindow;

namespace Quillary.Templates.Activities.BoatRace;

/// <summary>
/// The race's title: a blue banner that drops in and settles, a golden cup that springs up on its left and turns in
/// its light, and a chequered flag that rises on its right and flutters. Each has its clip for a new race's opening
/// and one that loops after it.
/// </summary>
static class TitleRigs
{
    public static Rig Banner() => new Rig()
        .Bone("banner", Art.Get("race_banner"))
        .Clip(new MotionClip(TitleStart, 0.9f)
                .On("banner").Y((0, 260), (0.45f, -16, Ease.OutQuad), (0.65f, 6), (0.9f, 0)).Scale((0, 0.7f), (0.45f, 1.06f), (0.9f, 1)).Alpha((0, 0), (0.2f, 1)),
            new MotionClip(TitleIdle, 3).Looping().On("banner").Wave(Channel.Angle, 1.2f, 3).Wave(Channel.Y, 3, 3, phase: 0.25f));

    public static Rig Cup() => new Rig()
        .Bone("rays", Art.Get("rays"), scale: 0.34f, tint: Tone.Gold.Bright.WithAlpha(0.7f))
        .Bone("cup", Art.Get(ActivityBoatPlayer.CupImageList[0]), scale: 0.95f)
        .Clip(new MotionClip(TitleStart, 1.3f)
                .On("cup").Scale((0, 0), (0.5f, 0), (0.8f, 1.3f, Ease.OutBack), (1.05f, 0.9f), (1.3f, 0.95f)).Angle((0.5f, -40), (0.9f, 12), (1.3f, 0))
                .On("rays").Scale((0, 0), (0.7f, 0), (1.1f, 0.4f, Ease.OutBack), (1.3f, 0.34f)).Angle((0.7f, 0), (1.3f, 40)),
            new MotionClip(TitleIdle, 6).Looping()
                .On("rays").Angle((0, 0), (6, 360, Ease.Linear))
                .On("cup").Wave(Channel.Y, 6, 2, waves: 3).Wave(Channel.Angle, 4, 3, waves: 2));

    public static Rig Flag() => new Rig()
        .Bone("flag", Art.Get("race_flag"), scale: 0.9f)
        .Clip(new MotionClip(TitleStart, 1.4f)
                .On("flag").Y((0, -200), (0.7f, -200), (1.1f, 14, Ease.OutBack), (1.4f, 0)).Alpha((0, 0), (0.7f, 0), (0.8f, 1)),
            new MotionClip(TitleIdle, 1.8f).Looping().On("flag").Wave(Channel.Angle, 5, 1.8f).Squash((0, 1), (0.9f, 1.03f, Ease.InOutSine), (1.8f, 1, Ease.InOutSine)));
}
