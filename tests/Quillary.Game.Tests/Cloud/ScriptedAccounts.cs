/*
 * Stands in for the account service in tests. Constructing it assigns the instance to
 * AccountManager.Service, so a test makes it before the code that logs in. Callbacks run before
 * the calling method returns. One nullable session field backs the logged-in check, the login
 * result and zrid; a successful login sets it and Logout clears it.
 */
using Quillary.Game.Cloud.Account;
using Quillary.Game.Publisher;

namespace Quillary.Tests.Cloud;

/// <summary>An account service that answers as the test says. It puts itself in place when it is made.</summary>
sealed class ScriptedAccounts : IAccountService
{
    public const string DeviceUser = "device-user";

    SDKLoginResult? session;

    public ScriptedAccounts() => AccountManager.Service = this;

    /// <summary>The answer to every login that is not a device login.</summary>
    public SDKLoginResult Social { get; set; } = Google(AccountResultStatus.Fail, null);

    public string? zrid => session?.zrid;

    public static SDKLoginResult Google(AccountResultStatus status, string? id) => new() { status = status, accountType = LoginAccountType.Google, zrid = id };

    public bool IsSDKInstalled() => true;

    public bool IsSDKUserLoggedIn() => session is not null;

    public SDKLoginResult GetSDKLoginResult() => session!;

    public void Login(LoginAccountType loginType, Action<SDKLoginResult>? callback)
    {
        // The device result sets only zrid, so the next line goes by the status a new
        // SDKLoginResult starts with.
        var result = loginType == LoginAccountType.Device ? new SDKLoginResult { zrid = DeviceUser } : Social;
        // A failed login leaves an earlier session as it was.
        if (result.status == AccountResultStatus.Success) session = result;
        callback?.Invoke(result);
    }

    public void AgainConfirmLogin(bool login, Action<SDKLoginResult>? callback) => Login(LoginAccountType.Google, callback);

    public void Logout(Action<SDKLoginResult>? callback)
    {
        session = null;
        callback?.Invoke(new SDKLoginResult());
    }

    public void GetBindSocialInfo(Action<List<BindSocialInfo>?>? callback) => callback?.Invoke([new BindSocialInfo { type = LoginAccountType.Google }]);
}
