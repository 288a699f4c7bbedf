namespace Quillary.Server.Api;

/// <summary>Ends a call with an error answer. A cause marks the failure as the server's own.</summary>
internal sealed class ApiException(ErrorCode code, string message, Exception? cause = null) : Exception(message, cause)
{
    public ErrorCode Code { get; } = code;
}
