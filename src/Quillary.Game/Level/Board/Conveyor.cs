using Quillary.Game.Level.Map;

namespace Quillary.Game.Level.Board;

/// <summary>A belt that carries a row of containers past the player: the one that leaves the screen joins the back of the row.</summary>
public sealed class Conveyor : SceneItem
{
    const float WheelRadius = 0.2f;

    /// <summary>Its children are the containers, in order along the positive axis.</summary>
    public Transform container = null!;

    public int containerId;
    public float spacing = 3.55f;

    /// <summary>How far the leading container passes its starting place before it wraps.</summary>
    public float limitOffset = 1.2f;

    public MoveDirection moveDirection;
    public float speed = 1;
    public bool moveReverse;

    /// <summary>Runs by itself, outside a level.</summary>
    public bool isDebug;

    /// <summary>The child around which the others are spaced; without one they stay where the template has them.</summary>
    public Transform? centerItem;

    /// <summary>They turn as far as the belt moves.</summary>
    public Transform[] wheels = [];

    /// <summary>They point the way it moves.</summary>
    public Transform[] arrows = [];

    /// <summary>Leading first.</summary>
    readonly List<Transform> _nodes = [];

    Vector3 _moveDir;
    Vector3 _limitNodePos;

    Vector3 Axis => moveDirection == MoveDirection.Horizontal ? Vector3.UnitX : Vector3.UnitY;

    public override void Init(SceneItemData data)
    {
        if (data is not ConveyorData conveyorData)
        {
            LogHelper.LogErrTest("传送带数据转换错误");
            return;
        }

        base.Init(data);
        (speed, moveReverse) = (conveyorData.Speed, conveyorData.MoveReverse);
        InitData();
        LayoutContainers();
        InitContainers();
    }

    public override void OnUpdate() => UpdateContainers();

    public void LayoutContainers()
    {
        if (centerItem == null) return;
        foreach (var node in container.Children)
        {
            node.LocalPosition = centerItem.LocalPosition + Axis * spacing * (node.SiblingIndex - centerItem.SiblingIndex);
        }
    }

    protected override void OnStart()
    {
        if (isDebug) InitData();
    }

    protected override void OnLateUpdate()
    {
        if (isDebug) UpdateContainers();
    }

    void InitData()
    {
        _moveDir = moveReverse ? -Axis : Axis;
        _nodes.Clear();
        _nodes.AddRange(container.Children);
        if (!moveReverse) _nodes.Reverse();
        _limitNodePos = _nodes[0].LocalPosition;
        foreach (var arrow in arrows) arrow.LocalRotation = _moveDir.XY().Angle();
    }

    void InitContainers()
    {
        foreach (var node in _nodes)
        {
            var carried = node.GetComponent<ContainerBase>()!;
            carried.Init(new ContainerData { id = containerId });
            carried.SetConveyor(this);
            LevelControl.Instance.Level!.Entities.AddContainer(carried);
        }
    }

    void UpdateContainers()
    {
        var distance = speed * FrameTime.Delta;
        foreach (var wheel in wheels) wheel.LocalRotation += (moveReverse ? distance : -distance) / WheelRadius * Maths.RadiansToDegrees;

        // All move before any wraps, so that the gaps stay exact whatever the frame's length.
        foreach (var node in _nodes) node.LocalPosition += _moveDir * distance;
        while (Vector3.Dot(_nodes[0].LocalPosition - _limitNodePos, _moveDir) > limitOffset)
        {
            var leading = _nodes[0];
            leading.LocalPosition = _nodes[^1].LocalPosition - _moveDir * spacing;
            _nodes.RemoveAt(0);
            _nodes.Add(leading);
        }
    }
}
