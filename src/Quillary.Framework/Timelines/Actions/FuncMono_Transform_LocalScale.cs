namespace Quillary.Framework.Timelines.Actions;

/// <summary>Sets a transform's scale when an event calls it.</summary>
public sealed class FuncMono_Transform_LocalScale : Component
{
    public Transform? trans;
    public float ratio;

    public void SetScale() => trans?.LocalScale = new Vector3(ratio);
}
