namespace Quillary.Framework.Application;

/// <summary>How a version stands to another; <see cref="Smaller"/> is older.</summary>
public enum VersionCompareResult
{
    Bigger,
    Smaller,
    Equal,
    Error,
}
