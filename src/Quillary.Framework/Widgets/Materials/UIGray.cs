namespace Quillary.Framework.Widgets.Materials;

/// <summary>Draws the graphic on its object in grey, while it is enabled and <see cref="useGray"/> is on.</summary>
public class UIGray : Component
{
    static readonly Material grey = new(MaterialEffects.Grey);

    public Graphic? m_Graphic;

    public bool useGray
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (IsActiveAndEnabled) Apply(value);
        }
    } = true;

    protected virtual Material m_SharedGrayMat => grey;

    protected override void OnCreate() => m_Graphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => Apply(useGray);

    protected override void OnDisable() => Apply(false);

    void Apply(bool isGrey) => m_Graphic?.Material = isGrey ? m_SharedGrayMat : null;
}
