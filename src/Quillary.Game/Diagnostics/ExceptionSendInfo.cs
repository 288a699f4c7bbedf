namespace Quillary.Game.Diagnostics;

/// <summary>The errors of a batch that share a stack: the first of them, and how many there were.</summary>
public sealed record ExceptionSendInfo(ExceptionInfo exceptionInfo, int exceptionCount);
