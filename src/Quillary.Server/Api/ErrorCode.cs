namespace Quillary.Server.Api;

/// <summary>The values of an answer's "errorCode".</summary>
internal enum ErrorCode
{
    BadRequest = 400,
    BadSignature = 401,
    NoSuchUser = 404,
    BodyTooLarge = 413,
    ServerFailure = 500,
    NoSuchMethod = 501,
    VersionConflict = 800,
    StoreFailed = 801,
    RemoveFailed = 803,
    IncompatibleData = 810,

    /// <summary>A score was reported for a week that is over; the answer names the running one.</summary>
    WeekChanged = 1006,
}
