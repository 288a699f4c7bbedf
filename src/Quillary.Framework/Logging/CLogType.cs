namespace Quillary.Framework.Logging;

/// <summary>The level at which <see cref="CLogHelper"/> writes a class's lines.</summary>
public enum CLogType
{
    Normal,
    Warning,
    Error,
}
