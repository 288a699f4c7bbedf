namespace Quillary.Engine.Animation;

/// <summary>A way between two states, taken when all its conditions hold. Without <c>From</c> it leaves any other state.</summary>
public sealed record AnimatorTransition(string? From, string To, float Fade, When[] Conditions);
