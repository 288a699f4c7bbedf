namespace Quillary.Game.Home.RedDots;

/// <summary>Everything that can be claimed.</summary>
public sealed class RedDot_Root() : RedDotNode(null, null, null);
