namespace Quillary.Game.Level.Widgets;

/// <summary>Sweeps a shine over the graphic on its object as <see cref="OffsetX"/> is moved from -1 to 1.</summary>
public sealed class ScanLine : Component
{
    const string OffsetProperty = "_OffsetX";

    public Graphic? mGraphic;

    /// <summary>A material of <see cref="MaterialEffects.Sweep"/>.</summary>
    public Material? mMaterial;

    public float OffsetX = -1;

    bool _isInited;

    public void Init()
    {
        _isInited = true;
        mGraphic = GetComponent<Graphic>();
        mGraphic?.Material = mMaterial;
    }

    public void UpdateShow()
    {
        if (!_isInited) Init();
        Apply();
    }

    public void Apply()
    {
        if (mGraphic is not null) mMaterial?.Set(OffsetProperty, OffsetX);
    }

    protected override void OnStart() => Init();

    protected override void OnUpdate() => UpdateShow();
}
