namespace Quillary.Engine.Scenes;

/// <summary>Cloning by way of a component, for callers that hold a template by its main component.</summary>
public static class ComponentCloning
{
    /// <summary>Clones the component's object and answers the copy's matching component.</summary>
    public static T Clone<T>(this T component, Transform? parent = null) where T : Component =>
        (T)component.SceneObject.Clone(parent).GetComponent(component.GetType())!;
}
