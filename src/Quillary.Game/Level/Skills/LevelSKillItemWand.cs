using Quillary.Game.Diagnostics.LevelTools;
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>Turns the goods of the commonest kinds on the front layers into the commonest of all.</summary>
public sealed class LevelSKillItemWand : LevelSkillItemBase
{
    public const int AllKinds = -1;
    public const float BeamTime = 1.33f;
    public const float ChangeTime = 2.4f;

    const float FinishTime = 3;
    const float SinkDepth = 0.5f;

    /// <summary>Has the states "Reset" and "Start".</summary>
    public Animator? animator;

    public Transform tip = null!;
    public SceneObject lineTemplate = null!;
    public Transform lineRoot = null!;

    readonly List<SkillItemWandLine> _lines = [];

    /// <summary>The front goods of the <paramref name="n"/> leading kinds, a list for each kind.</summary>
    public static List<List<ContainerItemBase>> GetAnimItems(int n)
    {
        var kinds = new List<SortData>();
        var byKind = new Dictionary<int, SortData>();
        foreach (var good in LevelControl.Instance.Level!.Entities.Containers.ItemsIn(0).Selectable())
        {
            if (!byKind.TryGetValue(good.ID, out var kind)) kinds.Add(byKind[good.ID] = kind = new([]));
            kind.Items.Add(good);
        }
        kinds.SortStable(static (a, b) => a.SortValue != b.SortValue ? b.SortValue.CompareTo(a.SortValue) : b.Items.Count.CompareTo(a.Items.Count));
        var leading = new List<List<ContainerItemBase>>();
        for (var i = 0; i < kinds.Count && (n == AllKinds || i < n); i++) leading.Add(kinds[i].Items);
        return leading;
    }

    /// <summary>The goods to change, those of the leading kind first. Each other kind is filled up to whole triples from the back layers.</summary>
    public static List<AnimItem> GetAllAnimItems(int n)
    {
        var board = LevelControl.Instance.Level!.Entities;
        var all = new List<AnimItem>();
        foreach (var (rank, goods) in GetAnimItems(n).Index())
        {
            all.AddRange(goods.Select(good => new AnimItem(good, IsFilledItem: false)));
            if (rank == 0) continue;
            var filling = board.Items.Where(good => good.ID == goods[0].ID).Except(goods).Take(SkillTargets.ShortOfTriples(goods.Count));
            all.AddRange(filling.Select(good => new AnimItem(good, IsFilledItem: true)));
        }

        return all;
    }

    public override void Run()
    {
        base.Run();
        lineTemplate.SetActive(false);
        SkillBeam.PutAway(_lines);
        animator?.Play("Reset");
        animator?.Play("Start");

        var timeline = SequenceMap.AddSequence();
        var goods = GetAllAnimItems(GetChangeGroupNum());
        if (goods.Count > 0) Enchant(goods, timeline);
        else LogHelper.LogErrTest($"魔法棒技能出问题  {goods.Count}");
        timeline.At(FinishTime, Level.Entities.ClearCompletedLayers).At(FinishTime, Finish);
    }

    public override void Clear()
    {
        animator?.Play("Reset");
        SkillBeam.PutAway(_lines);
        base.Clear();
    }

    public int GetChangeGroupNum() => LevelGmMgr.GmInnerWandChangeGroupNum > 0 ? LevelGmMgr.GmInnerWandChangeGroupNum : Amount;

    public ContainerItemBase? ChangeItem(ContainerItemBase old, int kind) => Level.Entities.ChangeItem(old, kind);

    protected override void OnDestroy() => ObjPool.Instance.Clear(lineTemplate);

    void Enchant(List<AnimItem> goods, Sequence timeline)
    {
        var kind = goods[0].Item.ID;
        foreach (var (good, isFilling) in goods)
        {
            if (isFilling)
            {
                timeline.At(ChangeTime, () => ChangeItem(good, kind));
                continue;
            }

            good.Raise();
            timeline.At(BeamTime, good.Transform.LocalMoveYTo(-SinkDepth, ChangeTime - BeamTime))
                .At(BeamTime, () => AimAt(good))
                .At(ChangeTime, () => Reveal(ChangeItem(good, kind)));
        }

        timeline.At(ChangeTime, () =>
        {
            SkillBeam.PutAway(_lines);

            // The new goods are not raised, and would appear in the dark.
            Level.HideMapMask(needAnim: true);
            foreach (var (id, count) in Level.Entities.UnevenKinds()) LogHelper.LogErrTest($"权杖技能出问题,item的数量不是三的倍数 item Id {id} count {count}");
        });
    }

    void AimAt(ContainerItemBase good)
    {
        var line = ObjPool.Instance.Pop<SkillItemWandLine>(lineTemplate, lineRoot);
        line.Init(tip.Position, good);
        _lines.Add(line);
    }

    void Reveal(ContainerItemBase? good)
    {
        if (good == null) return;
        good.PlayShakeAnim();
        Level.LevelSfx.PlaySceneUISfx(TableConst.WandItemDisappearSfxId, good.GetIconPos());
    }

    /// <summary>One good to change. A filled one only rounds its kind up to whole triples, and changes unseen.</summary>
    public sealed record AnimItem(ContainerItemBase Item, bool IsFilledItem);

    /// <summary>One kind's goods on the front layers.</summary>
    sealed record SortData(List<ContainerItemBase> Items)
    {
        /// <summary>Goods on one-slot shelves do not count: no triple can be made there.</summary>
        public int SortValue => Items.Count(good => good.Slot!.ContainerGroup.Capacity != 1);
    }
}
