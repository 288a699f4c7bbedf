namespace Quillary.Game.Items;

/// <summary>The corner at which the bubble with a reward's contents has its tail.</summary>
public enum FloatMirrorType
{
    topLeft,
    topRight,
    bottomLeft,
    bottomRight,
}
