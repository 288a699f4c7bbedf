using Quillary.Game.Publisher;

namespace Quillary.Game.Cloud.Account;

/// <summary>The stored record of the last successful login.</summary>
public sealed class LoginAccountInfo
{
    public LoginAccountType type;
    public LoginSocialType socialType;
    public string? zrid;

    /// <summary>The user id of the last device login.</summary>
    public string? deviceZrid;
    public List<BindSocialInfo>? socialDetail;
}
