namespace Quillary.Game.Level.Map;

/// <summary>Carries a layout entry on an object that is being arranged in an editor. The running game does not use it.</summary>
public sealed class EditorContainer : Component
{
    public ContainerData data = new();
    public SceneObject? barrierObj;
}
