namespace Quillary.Framework.Windows;

/// <summary>A window's say in hit tests: while it is switched off, the pointer passes through the whole window.</summary>
public sealed class WindowRaycaster : Component, IHitFilter
{
    public bool catchesPointer = true;

    public bool Catches(Vector2 screenPoint, Camera camera) => catchesPointer;
}
