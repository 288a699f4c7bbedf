namespace Quillary.Framework.Widgets.Clipping;

/// <summary>Finds the clip that a widget is to pass on to what that clip does not reach by itself.</summary>
static class EnclosingClip
{
    public static RectClip? Of(Transform transform)
    {
        for (var ancestor = transform.Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.GetComponent<RectClip>() is { IsActiveAndEnabled: true } clip) return clip;
        }
        return null;
    }
}
