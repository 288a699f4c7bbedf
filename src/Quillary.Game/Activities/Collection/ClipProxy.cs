using Quillary.Framework.Widgets.Clipping;

namespace Quillary.Game.Activities.Collection;

/// <summary>
/// Hands the clip of the list that encloses it on to graphics that the clip does not reach by themselves, such as
/// those under a canvas with an order of its own, and tells listeners of each change. It draws nothing.
/// </summary>
public sealed class ClipProxy : Graphic
{
    /// <summary>The graphics to clip; when empty, every active one below this at its creation.</summary>
    public List<Graphic> manualMaskables = [];

    List<Graphic> _maskables = [];
    RectClip? _clip;
    Rect _area;
    bool _valid;

    public ClipProxy() => BlocksInput = false;

    /// <summary>Raised when the clip starts or stops cutting, with its rectangle and whether there is one.</summary>
    public ClippableEvent onCull { get; set; } = new();

    /// <summary>Raised when the clip's rectangle changes, with the rectangle and whether there is one.</summary>
    public ClippableEvent onSetClipRect { get; set; } = new();

    public IReadOnlyList<Graphic> Maskables => _maskables;

    protected override void Draw(Painter painter) { }

    protected override bool DescribeStill(out StillLook look)
    {
        look = StillLook.Nothing;
        return true;
    }

    protected override void OnCreate() =>
        _maskables = manualMaskables.Count > 0 ? manualMaskables : [.. GetComponentsInChildren<Graphic>().Where(graphic => graphic != this)];

    protected override void OnLateUpdate() => Apply(FindClip());

    protected override void OnDisable() => Apply(null);

    RectClip? FindClip()
    {
        for (var ancestor = Transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.GetComponent<RectClip>() is { IsActiveAndEnabled: true } clip) return clip;
        }
        return null;
    }

    void Apply(RectClip? clip)
    {
        var area = clip?.WorldRect ?? default;
        var valid = clip is not null;
        var culled = valid != _valid;
        var moved = clip != _clip || area != _area;
        if (!culled && !moved) return;

        (_clip, _area, _valid) = (clip, area, valid);
        ExtraClip = clip;
        foreach (var graphic in _maskables.Where(graphic => graphic != this)) graphic?.ExtraClip = clip;
        if (culled) onCull.Invoke((area, valid));
        else onSetClipRect.Invoke((area, valid));
    }
}
