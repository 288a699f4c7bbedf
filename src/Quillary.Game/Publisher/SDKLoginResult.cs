namespace Quillary.Game.Publisher;

/// <summary>The publisher's answer to a login or a logout.</summary>
public sealed class SDKLoginResult
{
    public AccountResultStatus status;
    public LoginAccountType accountType;
    public string? zrid;
    public long errorCode;
}
