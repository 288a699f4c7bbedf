namespace Quillary.Framework.Timelines;

/// <summary>The listeners of a clip's start, end or reset.</summary>
public sealed class CAniEvent : Signal;
