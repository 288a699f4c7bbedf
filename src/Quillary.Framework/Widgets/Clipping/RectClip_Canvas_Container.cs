namespace Quillary.Framework.Widgets.Clipping;

/// <summary>Passes the nearest clip above it on to graphics that lie under a canvas with an order of its own. It draws nothing.</summary>
public sealed class RectClip_Canvas_Container : Graphic
{
    /// <summary>The graphics to clip; when empty, all that are active below this one at its creation.</summary>
    public List<Graphic> _manualMaskables = [];

    List<Graphic> _maskableList = [];
    (RectClip? Clip, Rect Area) passedOn;

    public RectClip_Canvas_Container() => BlocksInput = false;

    public ClippableEvent onCull { get; set; } = new();

    public ClippableEvent onSetClipRect { get; set; } = new();

    protected override void Draw(Painter painter) { }

    protected override bool DescribeStill(out StillLook look)
    {
        look = StillLook.Nothing;
        return true;
    }

    protected override void OnCreate() => _maskableList = _manualMaskables.Count > 0 ? _manualMaskables : [.. GetComponentsInChildren<Graphic>()];

    protected override void OnLateUpdate() => PassOn(EnclosingClip.Of(Transform));

    protected override void OnDisable() => PassOn(null);

    void PassOn(RectClip? clip)
    {
        var area = clip?.WorldRect ?? default;
        if (passedOn == (clip, area)) return;
        passedOn = (clip, area);
        foreach (var graphic in _maskableList) graphic?.ExtraClip = clip;
        onSetClipRect.Invoke((area, clip is not null));
        onCull.Invoke((area, clip is not null));
    }
}
