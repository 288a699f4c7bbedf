using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>Triples that a skill has taken off the board. They stay on the screen, and are the skill's to move, until they vanish.</summary>
sealed class KnockedOutGoods
{
    public const float DipSeconds = 0.3f;

    const float DipDepth = 0.3f;
    const float ScoreInterval = 0.05f;

    readonly GameLevel _level;
    readonly List<ContainerItemBase> _shown;

    KnockedOutGoods(GameLevel level, List<ContainerItemBase> goods) => (_level, _shown, Triples) = (level, goods, LevelEntities.Items2GroupItems(goods));

    public List<List<ContainerItemBase>> Triples { get; }

    /// <summary>Each good with its place in its triple.</summary>
    public IEnumerable<(int Index, ContainerItemBase Item)> Goods
    {
        get
        {
            // A loop of its own rather than a query over pairs, whose code would be compiled at the first tool, mid-play.
            foreach (var triple in Triples)
            {
                for (var place = 0; place < triple.Count; place++) yield return (place, triple[place]);
            }
        }
    }

    public static KnockedOutGoods Take(GameLevel level, List<ContainerItemBase> goods)
    {
        var taken = new KnockedOutGoods(level, goods);
        foreach (var good in goods)
        {
            good.Slot!.ClearItem();
            level.Entities.RemoveItem(good);

            // It may have been on its way to a slot, and its shelf may break or move on without it.
            good.SequenceMap.Clear();
            good.ClearUpdateLayerTimer();
            good.Transform.SetParent(level.SceneEffectRoot, keepWorldPlacement: true);
        }

        // All of them: a landing that was cut short above would have checked the container it came from.
        foreach (var container in level.Entities.Containers) container.CheckGroupState();
        foreach (var triple in taken.Triples) level.OnRemoveItemsAndGroupChanged(triple);
        return taken;
    }

    /// <summary>The small run-up before a good flies.</summary>
    public static Tween Dip(ContainerItemBase good) => good.Transform.MoveYTo(good.Transform.Position.Y - DipDepth, DipSeconds).Eased(Ease.InOutSine);

    /// <summary>Has the triples count as clears at that point, one after another.</summary>
    public void Score(Sequence timeline, float from, Vector3 point)
    {
        var bounds = Rect.Around(point.XY(), Vector2.One);
        foreach (var (index, triple) in Triples.Index()) timeline.At(from + index * ScoreInterval, () => _level.OnRemoveItems(triple, bounds, 0));
    }

    /// <summary>Returns the goods to the pool, once.</summary>
    public void Vanish(string? logPrefix = null)
    {
        foreach (var good in _shown)
        {
            if (logPrefix != null) LevelControl.Log($"{logPrefix} {good.Name}");
            good.Clear();
            _level.ObjPool.Put(good.SceneObject);
        }

        _shown.Clear();
    }
}
