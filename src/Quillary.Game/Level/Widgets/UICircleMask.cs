namespace Quillary.Game.Level.Widgets;

/// <summary>Reveals the graphics on and below its object through one circle, which widens with <see cref="progress"/>.</summary>
public sealed class UICircleMask : Component
{
    const string RadiusProperty = "_Radius";
    const float LeastRadius = 0.01f;

    public Graphic? mGraphic;

    /// <summary>The circle starts in this rectangle's centre and ends at its corners.</summary>
    public Transform root = null!;

    public Material? mMaterial;
    public float progress;

    readonly List<Material> _materials = [];
    bool _isInited;

    public void Init()
    {
        _isInited = true;
        mMaterial ??= new Material(MaterialEffects.Iris);
        mMaterial.Set("_ScreenAspect", root.Height / root.Width);

        _materials.Clear();
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true).Append(mGraphic).OfType<Graphic>().Distinct())
        {
            // A material spans only its own graphic, so each needs a copy that knows where in the root that lies.
            var box = graphic.LocalBounds.Transformed(graphic.Transform.LocalToWorld * root.LocalToWorld.Inverted());
            var (corner, size) = ((box.Min - root.Rect.Min) / root.Size, box.Size / root.Size);
            var material = graphic == mGraphic ? mMaterial : new Material(mMaterial);
            graphic.Material = material.Set("_Frame", new Vector4(corner, size.X, size.Y));
            _materials.Add(material);
        }
    }

    public void UpdateShow()
    {
        if (!_isInited) Init();
        Apply();
    }

    public void Apply()
    {
        if (mGraphic is null) return;
        foreach (var material in _materials) material.Set(RadiusProperty, Math.Clamp(progress, LeastRadius, 1));
    }

    protected override void OnStart() => Init();

    protected override void OnUpdate() => UpdateShow();
}
