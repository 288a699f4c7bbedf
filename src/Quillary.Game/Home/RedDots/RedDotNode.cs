namespace Quillary.Game.Home.RedDots;

/// <summary>
/// A count of things that wait to be claimed. It is recounted on the events it cares about; a change runs up the tree
/// and is announced with <see cref="GameEventType.Data_RedDotChanged_"/>, the ancestors' first.
/// </summary>
public abstract class RedDotNode(Type? parentType, IEnumerable<GameEventType>? list_game, IEnumerable<AppEventType>? list_app) : CTreeNode
{
    public readonly Type? parentType = parentType;
    public readonly IReadOnlyList<GameEventType> list_care_Game = [.. list_game ?? []];
    public readonly IReadOnlyList<AppEventType> list_care_App = [.. list_app ?? []];

    int redDotCount;

    public int RedDotCount
    {
        get => redDotCount;
        set
        {
            if (value == redDotCount) return;

            redDotCount = value;
            if (parent is RedDotNode above) above.RedDotCount = above.Check();
            GameEventManager.SendEvent(GameEventType.Data_RedDotChanged_, new GameEventArgs.Data_RedDotChanged_ { node = this });
        }
    }

    public bool NeedShow() => redDotCount > 0;

    /// <summary>The sum of all the counts below. A leaf adds its own things and stores the total.</summary>
    public virtual int Check()
    {
        var sum = 0;
        TraverseChild(this, node => sum += (node as RedDotNode)?.redDotCount ?? 0, includeSelf: false);
        return sum;
    }

    /// <summary>Writes this node and all below it to the log.</summary>
    public void Talk() => TraverseChild(this, static node => Log.Info(string.Concat(Enumerable.Repeat("——", node.GetLayer())) + node.GetType().Name));
}
