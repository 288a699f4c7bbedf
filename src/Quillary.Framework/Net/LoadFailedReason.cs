namespace Quillary.Framework.Net;

/// <summary>The kind of a finished request's error text.</summary>
public enum LoadFailedReason
{
    Noerror,
    UnknowError,
    Abort,
    Timeout,
    A404Before,
    NoNet,
}
