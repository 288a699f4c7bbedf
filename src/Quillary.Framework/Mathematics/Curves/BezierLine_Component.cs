/*
 * Moves a figure in arcs round a closed list of points. OnUpdate notes a press, starts a hop if
 * the figure stands, advances it through Hop, and then picks the picture for the resulting state.
 * m_transList must hold at least one point, since OnCreate and NextIndex rely on it.
 */
namespace Quillary.Framework.Mathematics.Curves;

/// <summary>A demonstration: a figure hops to the next of its points at each click or press of the space bar.</summary>
public sealed class BezierLine_Component : Component
{
    const float HopHeight = 140;
    const float FigureScale = 2;

    public List<Transform> m_transList = [];
    public Transform m_playerTrans = null!;
    public Image m_playerImage = null!;
    public Sprite? standingPicture;
    public Sprite? jumpingPicture;

    /// <summary>The share of a hop that one frame covers.</summary>
    public float m_step = 0.035f;

    int pointIndex;
    float progress;
    bool hopIsQueued;

    public enum PlayerStatus
    {
        Stand,
        Jump,
    }

    public PlayerStatus Status { get; private set; }

    /// <summary>
    /// Wraps round: with three points, index 2 is followed by 0.
    /// </summary>
    int NextIndex => (pointIndex + 1) % m_transList.Count;

    protected override void OnCreate() => m_playerTrans.LocalPosition = m_transList[0].LocalPosition;

    protected override void OnUpdate()
    {
        // A press in mid-hop is kept until the figure has landed; several count as one.
        hopIsQueued |= Pointer.WentDown || Keyboard.WentDown(Key.Space);
        if (hopIsQueued && Status == PlayerStatus.Stand) (Status, progress, hopIsQueued) = (PlayerStatus.Jump, 0, false);
        if (Status == PlayerStatus.Jump) Hop();
        m_playerImage.Sprite = Status == PlayerStatus.Jump ? jumpingPicture : standingPicture;
    }

    void Hop()
    {
        var from = m_transList[pointIndex].LocalPosition.XY();
        var to = m_transList[NextIndex].LocalPosition.XY();
        // From (0, 0) to (200, 50) this is (100, 190). The curve does not reach it: between level
        // points the top is half of HopHeight, 70.
        var control = new Vector2((from.X + to.X) / 2, Math.Max(from.Y, to.Y) + HopHeight);
        // The cap at exactly 1 lets the landing test below succeed. At 0.035 a frame, a hop takes
        // 29 frames.
        progress = Math.Min(progress + m_step, 1);
        m_playerTrans.LocalPosition = BezierLine.CalcBezierPoint(from, control, to, progress).WithZ();
        m_playerTrans.LocalScale = new Vector3(to.X > from.X ? FigureScale : -FigureScale, FigureScale, FigureScale);
        if (progress == 1) (Status, pointIndex) = (PlayerStatus.Stand, NextIndex);
    }
}
