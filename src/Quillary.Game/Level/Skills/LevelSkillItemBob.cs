/*
 * Runs a fixed show of 5.1 seconds in which goods on the board are swapped for the leading kind.
 * Run picks the container to appear from, and DoAnim then starts two timelines at the same moment:
 * one moves the character and plays sounds, the other switches effects and calls the later steps.
 * At 2.6 seconds PlayLaserAnim adds a third, whose times count from there. The beams are collected
 * in _lines and the swapped goods in _animItems, so that CalmDown can still both together.
 */
using Quillary.Framework.Sound;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>Bob sweeps his laser round the board and turns every kind on the front layers into the commonest.</summary>
public sealed class LevelSkillItemBob : CharacterSkill
{
    const float SwingWidth = 200;
    const float Overshoot = 80;
    const float SettleSeconds = 0.34f;
    const float SweepSeconds = 1.02f;

    // Counted from the first beam.
    const float FillTime = 1.6f;
    const float BeamsEndTime = 1.7f;

    public Transform launcher = null!;
    public SceneObject lineTemplate = null!;
    public Transform lineRoot = null!;
    public SceneObject showEffect1 = null!;
    public SceneObject showEffect2 = null!;
    public SceneObject endEffect = null!;
    public SceneObject trailEffect = null!;

    readonly List<SkillItemBobLine> _lines = [];

    /// <summary>The new goods, which wobble until Bob leaves.</summary>
    readonly List<ContainerItemBase> _animItems = [];

    ContainerBase _targetContainer = null!;

    public override void Run()
    {
        base.Run();
        Hide(lineTemplate, showEffect1, showEffect2, endEffect, trailEffect);
        _animItems.Clear();
        ClearLines();
        // The container of the last removal may have left the board since, so it is used only
        // while the board still lists it.
        _targetContainer = Level.LevelSkill.LastRemoveContainer is { } last && Level.Entities.Containers.Contains(last) ? last : RandomContainer();
        DoAnim();
    }

    public override void Clear()
    {
        ClearLines();
        base.Clear();
    }

    public void DoAnim()
    {
        PlayShowAnim();
        // These times must keep step with PlayShowAnim: the light sound at 2.6 goes with the first
        // beam, and the closing sound at 4.3 with the end effect. The beams are hidden at 2.6 +
        // 1.7 = 4.3 too.
        SequenceMap.AddSequence()
            .At(1, () => showEffect1.SetActive(true))
            .At(2.35f, () => showEffect2.SetActive(true))
            .At(2.4f, () => Level.Map.HideMask(needAnim: true))
            .At(2.6f, PlayLaserAnim)
            .At(4.3f, () => endEffect.SetActive(true))
            .At(4.37f, CalmDown)
            .At(5.1f, () =>
            {
                ClearLines();
                Level.Entities.ClearCompletedLayers();
                Finish();
            });
    }

    public void PlayShowAnim()
    {
        var (start, side) = AppearAt(_targetContainer);
        var center = Center;
        trailEffect.SetActive(true);
        SoundManager.Instance.PlaySound2D("bob_bron");
        // The leap overshoots the middle and then settles back. From a container at the upper
        // right, side is -1, so it lands 200 to the left of the middle and 80 below it.
        Leap(start, center + new Vector2(side * SwingWidth, start.Y > center.Y ? -Overshoot : Overshoot))
            .At(LeapSeconds, GlideX(center.X, SettleSeconds))
            .At(LeapSeconds, GlideY(center.Y, SettleSeconds))
            .At(2.6f, () => SoundManager.Instance.PlaySound2D("bob_light"))
            .At(4.3f, () => SoundManager.Instance.PlaySound2D("bob_over"));
    }

    public void PlayLaserAnim()
    {
        var goods = LevelSKillItemWand.GetAllAnimItems(LevelSKillItemWand.AllKinds);
        if (goods.Count == 0) return;

        // Read before the sorting below, as only the unsorted list has the leading kind first.
        var kind = goods[0].Item.ID;
        // Spreads the beams evenly from 0 to 1.02 seconds: 5 beams have 4 gaps of 0.255. A single
        // beam counts as 2, which avoids a division by zero.
        var step = SweepSeconds / (Math.Max(goods.Count(good => !good.IsFilledItem), 2) - 1);
        var timeline = SequenceMap.AddSequence();
        var shots = 0;
        // The beams go round clockwise. A good straight above the launcher, at 90 degrees, gets
        // (450 - 90) % 360 = 0 and is first; one to the right gets 90.
        foreach (var (good, isFilling) in goods.OrderBy(good => Bearing(good.Item)))
        {
            if (isFilling)
            {
                timeline.At(FillTime, () => Change(good, kind));
                continue;
            }

            good.Raise();
            timeline.At(shots++ * step, () => PlaySingleLaserAnim(good, kind));
        }

        timeline.At(BeamsEndTime, HideLines).At(BeamsEndTime, Check);
    }

    public void PlaySingleLaserAnim(ContainerItemBase old, int kind)
    {
        var line = ObjPool.Instance.Pop<SkillItemBobLine>(lineTemplate, lineRoot);
        line.SetFireCompleteCallback(() => Change(old, kind)?.PlayAnim("shake_loop"));
        line.Init(launcher.Position, old);
        _lines.Add(line);
    }

    public void ClearLines() => SkillBeam.PutAway(_lines);

    public void HideLines()
    {
        // The lines stay in the list, since ClearLines still has to put them away.
        foreach (var line in _lines)
        {
            line.Clear();
            line.HideLine();
        }
    }

    public void Check()
    {
        foreach (var (id, count) in Level.Entities.UnevenKinds()) LogHelper.LogErrTest($"Bob技能出问题,item的数量不是三的倍数 item Id {id} count {count}");
    }

    protected override void OnDestroy() => ObjPool.Instance.Clear(lineTemplate);

    /// <summary>Degrees clockwise from straight up, as seen from the launcher.</summary>
    float Bearing(ContainerItemBase good) => (450 - (good.UIIconPos() - launcher.Position).XY().Angle()) % 360;

    ContainerItemBase? Change(ContainerItemBase old, int kind)
    {
        var good = Level.Entities.ChangeItem(old, kind);
        if (good != null) _animItems.Add(good);
        return good;
    }

    void CalmDown()
    {
        Hide(trailEffect, showEffect1, showEffect2);
        foreach (var good in _animItems) good.PlayAnim("idle");
        ClearLines();
    }
}
