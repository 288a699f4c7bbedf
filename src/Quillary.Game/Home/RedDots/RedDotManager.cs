namespace Quillary.Game.Home.RedDots;

/// <summary>Builds the tree of red-dot counts at start-up, from one node of each class.</summary>
public sealed class RedDotManager : Singleton<RedDotManager>
{
    readonly Dictionary<Type, RedDotNode> dic_node = [];

    public T? GetNode<T>() where T : RedDotNode => (T?)dic_node.GetValueOrDefault(typeof(T));

    /// <summary>Links the node to its parent and its children, in whichever order they are registered.</summary>
    public void RigistNode(RedDotNode? dot)
    {
        if (dot is null) return;
        if (!dic_node.TryAdd(dot.GetType(), dot))
        {
            Log.Error("RedDotManager RigistNode node is exist");
            return;
        }

        if (dot.parentType is not null) dic_node.GetValueOrDefault(dot.parentType)?.AddChild(dot);
        foreach (var node in dic_node.Values.Where(node => node.parentType == dot.GetType())) dot.AddChild(node);

        foreach (var type in dot.list_care_Game) GameEventManager.RegistEvent(type, Recount);
        foreach (var type in dot.list_care_App) AppEventManager.RegistEvent(type, Recount);

        void Recount(object? args) => dot.Check();
    }

    public void Talk() => GetNode<RedDot_Root>()?.Talk();

    protected override void OnInit()
    {
        foreach (RedDotNode node in StaticTool.GetTypeInstanceList(typeof(RedDotNode), StaticTool.GameAssemblyName)) RigistNode(node);
    }
}
