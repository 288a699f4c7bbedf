namespace Quillary.Framework.Widgets.Clipping;

/// <summary>Carries a clip's rectangle in the world, and whether there is a clip at all.</summary>
public sealed class ClippableEvent : Signal<(Rect Clip, bool IsValid)>;
