namespace Quillary.Game.Level.Skills;

/// <summary>A pooled beam from a point on the UI layer to a good, with an effect where it strikes.</summary>
public abstract class SkillBeam : Component
{
    public SceneObject hitEffect = null!;

    LineRenderer[] _lineRenderers = [];

    /// <summary>Clears the beams and returns them to their pool.</summary>
    public static void PutAway<T>(List<T> beams) where T : SkillBeam
    {
        foreach (var beam in beams)
        {
            beam.Clear();
            ObjPool.Instance.Push(beam.SceneObject);
        }

        beams.Clear();
    }

    public virtual void Clear()
    {
        foreach (var line in _lineRenderers) line.Points.Clear();
        hitEffect.SetActive(false);
        hitEffect.Transform.LocalPosition = Vector3.Zero;
    }

    protected void Prepare()
    {
        _lineRenderers = [.. GetComponentsInChildren<LineRenderer>(includeInactive: true)];
        Clear();
        SceneObject.SetActive(true);
    }

    protected void Span(Vector3 from, Vector3 to)
    {
        foreach (var line in _lineRenderers)
        {
            line.Points.Clear();
            line.Points.Add(from);
            line.Points.Add(to);
        }
    }
}
