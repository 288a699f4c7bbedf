namespace Quillary.Framework.Timelines.Actions;

/// <summary>Switches an object on or off when an event calls it.</summary>
public sealed class FuncMono_Object_Active : Component
{
    public SceneObject? targetObject;
    public bool active = true;

    public void SetActive() => targetObject?.SetActive(active);
}
