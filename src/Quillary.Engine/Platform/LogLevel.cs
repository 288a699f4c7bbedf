namespace Quillary.Engine.Platform;

/// <summary>How much a log line matters.</summary>
public enum LogLevel { Info, Warning, Error, Assert, Exception }
