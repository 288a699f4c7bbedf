/*
 * Takes whole triples off the board at once, then shows them flying to the middle and vanishing
 * under the blow. Run has GetAnimItems choose the goods; if they make whole triples, KnockOut
 * removes them and adds their flight, the hit and the scoring to Run's timeline. Otherwise nothing
 * is removed, but the timeline still finishes the skill. The removed goods are held in _taken
 * until they vanish, at the hit or at the latest in Clear.
 */
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>Gathers a triple of each of a few kinds in the middle of the board, and smashes them.</summary>
public sealed class LevelSkillItemHammer : LevelSkillItemBase
{
    const float MaskSeconds = 0.1f;
    const float TailSeconds = 0.4f;

    /// <summary>
    /// The third good of a triple arrives after two intervals, the dip of 0.3 and this time. With
    /// the defaults that is 0.95 seconds plus two intervals, so an interval above 0.175 would bring
    /// it in after the hit at 1.3.
    /// </summary>
    public float flyTime = 0.65f;
    public float hammerHitTime = 1.3f;

    /// <summary>The delay between the goods of one triple.</summary>
    public float groupInterval;

    public CSkeletonPlayer? hammer;
    public Curve curve = null!;
    public bool useAnimCurve = true;
    public string startAudio = "";
    public string hitAudio = "";

    KnockedOutGoods? _taken;

    public override IEnumerable<string> Sounds => [startAudio, hitAudio];

    public override void Init(int id)
    {
        base.Init(id);
        hammer?.Init();
    }

    public override void Run()
    {
        base.Run();
        hammer?.Play(loop: false, isReset: true);
        var timeline = SequenceMap.AddSequence();
        var goods = GetAnimItems();
        if (goods.AreWholeTriples()) KnockOut(goods, timeline);
        else LogHelper.LogErrTest($"使用锤子道具出现问题，消除的总数为{goods.Count}");
        timeline.At(hammerHitTime + TailSeconds, Finish);
    }

    public override void Clear()
    {
        // Needed when the skill is cleared before the hit. After the hit it does nothing, as the
        // first Vanish has emptied the list.
        _taken?.Vanish();
        base.Clear();
    }

    public int GetRemoveGroupNum() => LevelGmMgr.GmInnerHammerRemoveGroupNum > 0 ? LevelGmMgr.GmInnerHammerRemoveGroupNum : Amount;

    /// <summary>The kinds are ranked on the front layers, but their goods are the first met in any layer.</summary>
    public List<ContainerItemBase> GetAnimItems()
    {
        var containers = Level.Entities.Containers;

        // Those whose removal leaves a front layer empty come last, and the most numerous first.
        var kinds = new List<RankedKind>();
        foreach (var kind in containers.ItemsIn(0).Selectable().CountByKind()) kinds.Add(new(kind.Key, kind.Value, CheckContainerCanSwitchAfterRemove(kind.Key)));
        // False sorts before true, so kinds that empty no layer lead. Kinds equal in both respects
        // keep the order in which they were met.
        kinds.SortStable(static (a, b) => a.EmptiesLayer != b.EmptiesLayer ? a.EmptiesLayer.CompareTo(b.EmptiesLayer) : b.Count.CompareTo(a.Count));
        // How many goods of each chosen kind are still to be found. It counts down from 3, and a
        // kind that is done or was not chosen reads as 0 below.
        var wanted = new Dictionary<int, int>();
        for (var i = 0; i < kinds.Count && i < GetRemoveGroupNum(); i++) wanted[kinds[i].Id] = LevelEntities.TripleSize;

        var goods = new List<ContainerItemBase>();
        foreach (var good in containers.SelectMany(container => container.Items).Selectable())
        {
            if (wanted.GetValueOrDefault(good.ID) == 0) continue;
            wanted[good.ID]--;
            goods.Add(good);
        }

        // A kind with fewer than three selectable goods leaves its triple short, and Run then
        // removes nothing.
        return goods;
    }

    sealed record RankedKind(int Id, int Count, bool EmptiesLayer);

    /// <summary>Whether that kind alone fills some front layer.</summary>
    public bool CheckContainerCanSwitchAfterRemove(int kind) =>
        Level.Entities.Containers.Layers(0).Any(layer => layer.Items.Selectable().Count(good => good.ID == kind) == layer.Slots.Count);

    public List<List<ContainerItemBase>> Items2GroupItems(List<ContainerItemBase> goods) => LevelEntities.Items2GroupItems(goods);

    void KnockOut(List<ContainerItemBase> goods, Sequence timeline)
    {
        // Must come before the tweens are made: it stops the goods' own movements, and Dip works
        // out its end from where a good stands at the call.
        var taken = _taken = KnockedOutGoods.Take(Level, goods);
        foreach (var (place, good) in taken.Goods)
        {
            good.Raise();
            good.ShowNormal();
            var flight = good.Transform.MoveTo(Vector3.Zero, flyTime);
            timeline.At(place * groupInterval, KnockedOutGoods.Dip(good))
                .At(place * groupInterval + KnockedOutGoods.DipSeconds, useAnimCurve ? flight.Eased(curve) : flight.Eased(Ease.InBack));
        }

        timeline.At(hammerHitTime, () =>
        {
            taken.Vanish("锤子敲掉");
            SoundManager.Instance.PlaySound2D(hitAudio);
        });
        timeline.At(hammerHitTime + MaskSeconds, () => Level.Map.HideMask(needAnim: false));
        taken.Score(timeline, hammerHitTime, Vector3.Zero);
        SoundManager.Instance.PlaySound2D(startAudio);
    }
}
