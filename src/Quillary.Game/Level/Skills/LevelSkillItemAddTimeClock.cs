/*
 * Shows the seconds to gain on a token, and adds them to the remaining time only once the token
 * has reached the HUD's clock. Where the HUD has no clock, the skill ends without adding them.
 */
using Quillary.Game.Haptics;

namespace Quillary.Game.Level.Skills;

/// <summary>Flies a clock to the level's clock. The seconds are added as it arrives.</summary>
public sealed class LevelSkillItemAddTimeClock : FlyingSkill
{
    const float TailSeconds = 0.5f;

    public Image? icon;
    public Label? secondsLabel;
    public float flyAnimTime = 0.482f;

    public override void Run()
    {
        base.Run();
        // The second parameter names the sprite; a shorter row leaves the icon as it is.
        if (icon != null && Config.EffectParams is [_, var sprite, ..]) icon.Sprite = LevelControl.Instance.LoadSync<Sprite>(sprite);
        secondsLabel?.Text = "+" + StaticTools_parse.SecondsToStr(Amount);
    }

    protected override void OnAnimationAction(ClipEvent clipEvent)
    {
        if (FindClockOrFinish() is not { } clock) return;
        SequenceMap.AddSequence()
            .Then(movingPart.MoveTo(clock.Position, flyAnimTime).Eased(Ease.InQuad))
            .Then(() =>
            {
                Level.LevelInfo.AddRemainingTime(Amount);
                ShowHit(clock);
                VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
            })
            .At(flyAnimTime + TailSeconds, Finish);
    }
}
