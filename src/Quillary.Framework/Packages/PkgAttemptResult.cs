namespace Quillary.Framework.Packages;

/// <summary>How one attempt to bring up a package ended.</summary>
enum PkgAttemptResult
{
    Succeeded,
    Failed,

    /// <summary>It failed, and its check rule asks for another attempt.</summary>
    Retry,

    /// <summary>It was called off, and nobody is left to answer.</summary>
    Aborted,
}
