namespace Quillary.Framework.States;

/// <summary>
/// Holds one node of each type, in the order they were added, and a blackboard. It never moves by itself:
/// a node or the owner changes the state, which exits and enters at once, and the owner calls <see cref="Update"/>.
/// </summary>
public class StateMachine(object? owner)
{
    const string NoNextNode = "Can not found next state node .....";

    /// <summary>Raised with the node that asks to move on, before the next one is looked for.</summary>
    public Action<IStateNode>? onPreChangeToNextState;

    readonly Dictionary<string, object?> _blackboard = [];
    readonly Dictionary<string, IStateNode> _nodes = new(100);
    readonly List<string> _nextNodesList = [];
    IStateNode? _preNode;
    IStateNode? _curNode;

    public object? Owner { get; } = owner;

    /// <summary>The full type name of the current node; empty when there is none.</summary>
    public string CurrentNode => NameOf(_curNode);

    public string PreviousNode => NameOf(_preNode);

    /// <summary>Moves on to the node that was added after the given one; false when there is none.</summary>
    public static bool TryChangeNextState(IStateNode node, StateMachine? machine)
    {
        if (machine == null)
        {
            Log.Error(NoNextNode);
            return false;
        }

        machine.onPreChangeToNextState?.Invoke(node);
        var order = machine._nextNodesList;
        var index = order.IndexOf(NameOf(node));
        if (index < 0 || index == order.Count - 1) return false;

        machine.ChangeState(order[index + 1]);
        return true;
    }

    public void AddNode<T>() where T : IStateNode, new() => AddNode(new T());

    public void AddNode(IStateNode stateNode)
    {
        ArgumentNullException.ThrowIfNull(stateNode);
        var name = NameOf(stateNode);
        if (_nodes.ContainsKey(name))
        {
            Log.Error("State node already existed : " + name);
        }
        else
        {
            stateNode.OnCreate(this);
            _nodes.Add(name, stateNode);
        }

        _nextNodesList.Add(name);
    }

    public void Run<T>() where T : IStateNode => Run(typeof(T));

    public void Run(Type entryNode) => Run(entryNode.FullName!);

    public void Run(string entryNode)
    {
        _preNode = _curNode = _nodes.GetValueOrDefault(entryNode);
        if (_curNode == null) throw new InvalidOperationException("Not found entry node: " + entryNode);
        _curNode.OnEnter();
    }

    public void Update() => _curNode?.OnUpdate();

    public void ChangeState<T>() where T : IStateNode => ChangeState(typeof(T));

    public void ChangeState(Type nodeType) => ChangeState(nodeType.FullName!);

    /// <summary>Changing to the current node exits it and enters it again.</summary>
    public void ChangeState(string nodeName)
    {
        if (string.IsNullOrEmpty(nodeName)) throw new ArgumentNullException(nameof(nodeName));
        if (!_nodes.TryGetValue(nodeName, out var node))
        {
            Log.Error($"Can not found state node : {nodeName} {GetHashCode()}");
            Log.Error($"CurNodes : {string.Join(',', _nodes.Keys)} {_nodes.Count}");
            return;
        }

        if (LogHelper.CanShowLog) LogHelper.Log($"StateMachine State Switch {CurrentNode} --> {nodeName}");
        _preNode = _curNode;
        _curNode?.OnExit();
        _curNode = node;
        node.OnEnter();
    }

    public void StopAtEnd(bool involveExit = true)
    {
        if (involveExit) _curNode?.OnExit();
        Clear();
    }

    /// <summary>Disposes and forgets the nodes without exiting the current one, and empties the blackboard.</summary>
    public void Clear()
    {
        _preNode = _curNode = null;
        _nextNodesList.Clear();
        _blackboard.Clear();
        foreach (var node in _nodes.Values.OfType<IDisposable>().ToList())
        {
            node.Dispose();
        }

        _nodes.Clear();
    }

    public void SetBlackboardValue(string key, object? value) => _blackboard[key] = value;

    public object? GetBlackboardValue(string key)
    {
        if (!_blackboard.TryGetValue(key, out var value)) Log.Warning("Not found blackboard value : " + key);
        return value;
    }

    static string NameOf(IStateNode? node) => node?.GetType().FullName ?? "";
}
