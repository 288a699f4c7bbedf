/*
 * Takes the goods off the board as soon as the skill runs, while the character's flight and the
 * blow follow as a show. Run picks the target container first, because the choice of goods and the
 * flight both depend on it. PlayFlight then starts a timeline of its own 0.15 seconds after Run's,
 * so the impact at 2.73 falls at 2.88 on Run's timeline. The gathering, the vanishing and the
 * scoring are timed on Run's timeline, so a change to either must be checked against the other.
 */
using Quillary.Framework.Sound;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>Peter smashes everything in one container, together with the goods from elsewhere that make up its triples.</summary>
public sealed class LevelSkillItemPeter : CharacterSkill
{
    /// <summary>When he lands, counted from the start of his flight.</summary>
    public const float ImpactTime = 2.73f;

    const float FlightDelay = 0.15f;
    const float GatherTime = 2;
    const float GatherInterval = 0.03f;
    const float GatherSeconds = 0.65f;
    const float FinishTime = 3.5f;
    const float SwingWidth = 250;

    /// <summary>From the middle of a container down to its floor.</summary>
    const float FloorDepth = 0.75f;

    public SceneObject lightEffect = null!;
    public SceneObject birthEffect = null!;
    public SceneObject explosionEffect = null!;

    ContainerBase _targetContainer = null!;
    KnockedOutGoods? _taken;

    public override void Run()
    {
        base.Run();
        character.LocalPosition = Vector3.Zero;
        Hide(character.SceneObject, lightEffect, birthEffect, explosionEffect);

        _targetContainer = GetTargetContainer();
        var timeline = SequenceMap.AddSequence().At(FlightDelay, PlayFlight);
        var goods = GetAnimItems();
        LevelControl.Log($"Peter技能消除个数 {goods.Count}");
        if (goods.AreWholeTriples()) KnockOut(goods, timeline);
        // Stands outside the check, so that the skill also ends when the goods made no whole
        // triples and were left alone.
        timeline.At(FinishTime, Finish);
    }

    public override void Clear()
    {
        _taken?.Vanish();
        base.Clear();
    }

    /// <summary>Of the standing containers that hold something, the one of median depth.</summary>
    public ContainerBase GetTargetContainer()
    {
        var candidates = Level.Entities.NormalContainers
            .Where(container => !container.IsInConveyor() && !container.IsEmpty())
            .OrderBy(container => container.GroupCount)
            .ToList();
        // With an even number this is the deeper of the middle two: of 4 candidates it takes index
        // 2, the third.
        if (candidates.Count > 0) return candidates[candidates.Count / 2];

        LogHelper.LogErrTest("使用Peter技能错误，找不到对应消除货柜");
        return RandomContainer();
    }

    public List<ContainerItemBase> GetAnimItems()
    {
        var goods = _targetContainer.Items.Selectable().ToList();
        var counts = goods.CountByKind();
        var others = Level.Entities.Containers.Where(container => container.Eid != _targetContainer.Eid);
        foreach (var good in others.SelectMany(container => container.Items).Selectable())
        {
            // A kind with 4 goods in the target is short of 2, so the first 2 met elsewhere join
            // and the rest are passed over. A kind that the target lacks has a count of 0, is
            // short of nothing and is skipped.
            if (SkillTargets.ShortOfTriples(counts.GetValueOrDefault(good.ID)) == 0) continue;
            counts[good.ID]++;
            goods.Add(good);
        }

        return goods;
    }

    void KnockOut(List<ContainerItemBase> goods, Sequence timeline)
    {
        var target = _targetContainer.viewNode.boneCenter.Position;
        var floor = target with { Y = target.Y - FloorDepth };
        var taken = _taken = KnockedOutGoods.Take(Level, goods);
        foreach (var (place, good) in taken.Goods)
        {
            // The goods of a triple set off at 2, 2.03 and 2.06 seconds. Until then they lie where
            // they were, although the board no longer counts them.
            var start = GatherTime + place * GatherInterval;
            timeline.At(start, good.Raise)
                .At(start, good.ShowNormal)
                .At(start, KnockedOutGoods.Dip(good))
                .At(start + KnockedOutGoods.DipSeconds, good.Transform.MoveTo(floor, GatherSeconds).Eased(Ease.InBack));
        }

        timeline.At(2.4f, () => Level.HideMapMask(needAnim: true)).At(2.77f, () => taken.Vanish("Peter技能消除"));
        taken.Score(timeline, from: 3, target);
    }

    void PlayFlight()
    {
        var (start, side) = AppearAt(_targetContainer);
        var center = Center;
        SoundManager.Instance.PlaySound2D("peter_bron");
        // He swings out to the side away from the container before he dives back to where he
        // appeared. The two dive tweens start apart but must end together at the impact: 2.3 +
        // 0.43 = 2.4 + 0.33 = 2.73.
        Leap(start, center)
            .At(LeapSeconds, () => ShowAtCharacter(lightEffect))
            .At(0.6f, () => SoundManager.Instance.PlaySound2D("peter_rise"))
            .At(1, () => ShowAtCharacter(birthEffect))
            .At(2, GlideX(center.X + side * SwingWidth, 0.3f))
            .At(2, GlideY(center.Y + 100, 0.4f))
            .At(2.3f, GlideX(start.X, 0.43f))
            .At(2.4f, GlideY(start.Y, 0.33f))
            .At(ImpactTime, Smash);
    }

    void Smash()
    {
        Level.Map.PlayCameraShakeAnim();
        ShowAtCharacter(explosionEffect);
        // A barrier holds until the impact, although the goods behind it were taken when the skill
        // began.
        _targetContainer.Barrier?.RemoveAllHp();
        SoundManager.Instance.PlaySound2D("peter_boom");
    }

    void ShowAtCharacter(SceneObject effect)
    {
        effect.Transform.Position = character.Position;
        effect.SetActive(true);
    }
}
