namespace Quillary.Game.Widgets;

/// <summary>Lets the pointer pass through its graphic to what lies below.</summary>
public sealed class IgnoreRaycast : Component, IHitFilter
{
    public bool enable = true;

    public bool Catches(Vector2 screenPoint, Camera camera) => !enable;
}
