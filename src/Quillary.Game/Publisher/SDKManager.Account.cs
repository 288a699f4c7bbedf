/*
 * Logs players in and out through HVAccount and binds social accounts. Each request parks its
 * callback in a field of its own kind, and the delegate method that HVAccount calls later hands
 * that field to Answer with an SDKLoginResult or a list. A successful login stores the zrid,
 * starts the game server, answers the caller and then sends the login event. A failed login
 * answers, logs out and, for the express account type, schedules another try.
 * _lastLoginAccountType carries the requested type from the request to the error handlers and the
 * retry.
 */
using Quillary.Framework.Async;
using Quillary.Game.Publisher.Facades;
using Quillary.Game.Publisher.Facades.Accounts;
using static Quillary.Game.Publisher.LoginAccountTypeUtils;

namespace Quillary.Game.Publisher;

// Login, logout and the binding of social accounts.
public partial class SDKManager : IAccountService, HVAccount.IDelegate
{
    const long NotInstalledCode = 255;
    const long UnsupportedTypeCode = 254;
    /// <summary>
    /// BindOrLogin reports a missing SDK with this code, while Login reports the same condition
    /// with 255, so a caller has to compare against the code of the method it used.
    /// </summary>
    const long BindNotInstalledCode = -1;

    /// <summary>The one login failure after which the publisher's game-server session still starts.</summary>
    const long ToleratedLoginCode = 1207;
    /// <summary>
    /// Caps the exponent of the retry delay, so the longest wait is 1 &lt;&lt; 7 = 128 seconds.
    /// </summary>
    const int MaxRetryDoublings = 7;

    string _zrid = "";
    /// <summary>
    /// There is one slot per kind of request, so a second request made before the answer arrives
    /// replaces the callback that was waiting.
    /// </summary>
    Action<SDKLoginResult>? _loginCallback;
    Action<SDKLoginResult>? _bindOrLoginCallback;
    Action<SDKLoginResult>? _logoutCallback;
    Action<List<BindSocialInfo>?>? _getBindSocialInfoCallback;
    /// <summary>
    /// Set by HalvornLogin and BindOrLogin, but not by HalvornCacheLogin. Failure results and the
    /// retry take their account type from here.
    /// </summary>
    HVAccountType _lastLoginAccountType;
    bool isGameServerStarted;
    int _loginRetryAttempt;

    /// <summary>The publisher's user id from the last successful login or bind. A logout does not clear it.</summary>
    public string Zrid => _zrid;

    string IAccountService.zrid => _zrid;

    LoginAccountType RequestedType => FromHVAccountType(_lastLoginAccountType);

    /// <summary>
    /// The installed check comes first so that HVAccount is not asked while the SDK is absent.
    /// </summary>
    public bool IsSDKUserLoggedIn() => IsSDKInstalled() && HVAccount.Instance.IsUserLoggedIn();

    /// <summary>
    /// Without a session the result is a failure with error code 0, so callers must test status and
    /// not errorCode.
    /// </summary>
    public SDKLoginResult GetSDKLoginResult() => HVAccount.Instance.GetSession() is { } session ? Success(session) : Failure(LoginAccountType.Unknown, 0);

    public void Login(LoginAccountType loginType, Action<SDKLoginResult>? callback)
    {
        Log($"Login: {loginType}");
        var accountType = ToHVAccountType(loginType);
        if (!IsSDKInstalled())
        {
            LogError("Login: HVSdk not initialized");
            callback?.Invoke(Failure(loginType, NotInstalledCode));
        }
        else if (accountType == HVAccountType.ZRAccountTypeUnknown)
        {
            LogError($"Login: Unsupported login type {loginType}");
            callback?.Invoke(Failure(loginType, UnsupportedTypeCode));
        }
        else
        {
            // Stored before the request goes out, so that the callback is in place however soon
            // the answer comes.
            _loginCallback = callback;
            HalvornLogin(accountType);
        }
    }

    /// <summary>Binds the current account to that kind or, once the player has confirmed it, logs in with that kind.</summary>
    public void BindOrLogin(LoginAccountType loginType, Action<SDKLoginResult>? callback)
    {
        Log($"BindOrLogin {loginType}");
        if (!IsSDKInstalled())
        {
            callback?.Invoke(Failure(loginType, BindNotInstalledCode));
            _bindOrLoginCallback = null;
            LogError("BindOrLogin: HVSdk not initialized");
            return;
        }

        // Three answers can follow: success, error, or status Confirm. After Confirm the caller
        // has to go on with AgainConfirmLogin, which fills this same field with a new callback for
        // the final answer.
        _bindOrLoginCallback = callback;
        _lastLoginAccountType = ToHVAccountType(loginType);
        HVAccount.Instance.BindOrLoginWithAgainConfirmLogin(_lastLoginAccountType);
    }

    public void AgainConfirmLogin(bool login, Action<SDKLoginResult>? callback)
    {
        _bindOrLoginCallback = callback;
        HVAccount.Instance.AgainConfirmLogin(login);
        Log($"AgainConfirmLogin {login}");
    }

    public void Logout(Action<SDKLoginResult>? callback)
    {
        _logoutCallback = callback;
        HVAccount.Instance.Logout();
        Log("Logout");
    }

    public void GetBindSocialInfo(Action<List<BindSocialInfo>?>? callback)
    {
        _getBindSocialInfoCallback = callback;
        HVAccount.Instance.GetBindInfo();
        Log("GetBindSocialInfo");
    }

    /// <summary>
    /// AdoptUser has to run before AnnounceLogin, which sends _zrid. The game server is started
    /// before the caller is answered, so the callback can count on that call having been made.
    /// </summary>
    public void OnLoginSuccess(HVSession session)
    {
        AdoptUser(session);
        StartGameServer();
        Answer(ref _loginCallback, Success(session));
        AnnounceLogin(session);
        Log($"OnLoginSuccess, zrid:{_zrid} account_type:{HVAccountTypeUtils.ToString(session.AccountType)}");
    }

    public void OnLoginError(HVError error)
    {
        var code = error.GetErrorCode();
        // Code 1207 is not logged as an error and starts the game server if that has not happened
        // yet; the caller still receives a failure.
        if (code != ToleratedLoginCode) LogError($"OnLoginError, code={code}");
        else if (!isGameServerStarted) StartGameServer();

        Answer(ref _loginCallback, Failure(RequestedType, code));
        // Goes to HVAccount directly and not through Logout, which would overwrite _logoutCallback
        // with a callback the caller did not give.
        HVAccount.Instance.Logout();
        if (_lastLoginAccountType == HVAccountType.ZRAccountTypeExpress) RetryLoginLater(++_loginRetryAttempt);
    }

    public void OnLogout()
    {
        Answer(ref _logoutCallback, new SDKLoginResult());
        Log("OnLogout");
    }

    /// <summary>
    /// The zrid received here goes to the caller for the question to the player; _zrid keeps its
    /// value until OnBindOrLoginSuccess brings a session.
    /// </summary>
    public void OnBindOrLoginWithAgainConfirm(string zrid)
    {
        Answer(ref _bindOrLoginCallback, new SDKLoginResult { status = AccountResultStatus.Confirm, accountType = RequestedType, zrid = zrid });
        Log($"OnBindOrLoginWithAgainConfirm zrid={zrid}");
    }

    public void OnBindOrLoginSuccess(bool isBind, HVSession session)
    {
        // A bind to the current account keeps the same id and needs no adoption; a login as
        // another user brings a new one.
        if (_zrid != session.GetZrid()) AdoptUser(session);
        Answer(ref _bindOrLoginCallback, Success(session));
        AnnounceLogin(session);
        Log($"OnBindOrLoginSuccess {isBind}");
    }

    public void OnBindOrLoginError(HVError error)
    {
        Answer(ref _bindOrLoginCallback, Failure(RequestedType, error.ErrorCode));
        Log($"OnBindOrLoginError {error.ErrorCode}");
    }

    public void OnGetBindInfoSuccess(string uid, List<HVSocialInfo> socialDetail, string email)
    {
        var accounts = socialDetail.ConvertAll(entry =>
            new BindSocialInfo { type = FromHVAccountType(entry.AccountType), nickname = entry.SnsName, id = entry.SnsId });
        Answer(ref _getBindSocialInfoCallback, accounts);
        Log($"OnGetBindInfoSuccess uid={uid} count={accounts.Count}");
    }

    public void OnGetBindInfoError(HVError error)
    {
        // Null tells the caller that the query failed, while an empty list means that it succeeded
        // and found no bound accounts.
        Answer(ref _getBindSocialInfoCallback, null);
        Log($"OnGetBindInfoError {error.ErrorCode}");
    }

    public void OnResetPasswordSuccess(string zrid) => Log($"OnResetPasswordSuccess {zrid}");

    public void OnResetPasswordError(HVError error) => Log($"OnResetPasswordError {error.ErrorCode}");

    public void OnBindAccountSuccess(HVSession session) => Log("OnBindAccountSuccess");

    public void OnBindAccountError(HVError error) => Log($"OnBindAccountError {error.ErrorCode}");

    public void OnCloseUserCenter() => Log("OnCloseUserCenter");

    public void OnResetMobilePasswordSuccess(string message) => Log($"OnResetMobilePasswordSuccess {message}");

    public void OnResetMobilePasswordError(HVError error) => Log($"OnResetMobilePasswordError {error.ErrorCode}");

    public void OnSendSmsCodeSuccess() => Log("OnSendSmsCodeSuccess");

    public void OnSendSmsCodeError(HVError error) => Log($"OnSendSmsCodeError {error.ErrorCode}");

    public void OnCountryCallingCodeSuccess(string message) => Log($"OnCountryCallingCodeSuccess {message}");

    public void OnCountryCallingCodeError(HVError error) => Log($"OnCountryCallingCodeError {error.ErrorCode}");

    public void OnSwitchPGSAccountStatus(int status, HVAccountType type, bool needLogOut, string currentZrid, string toZrid) => Log("OnSwitchPGSAccountStatus");

    public void OnOpenUserCenterErrorWithDeletedUser(HVError error, string zrid) => Log($"OnOpenUserCenterErrorWithDeletedUser {zrid} {error.ErrorCode}");

    public void OnUserCenterOpenFailed() => Log("OnUserCenterOpenFailed");

    public void OnNeedVIPMAllAuthorization() => Log("OnNeedVIPMAllAuthorization");

    public void OnAuthorizeVipMallUserCallback(HVError error) => Log($"OnAuthorizeVipMallUserCallback {error.ErrorCode}");

    /// <summary>
    /// Leaves status at the enum's zero value, which therefore stands for success; Fail and Confirm
    /// are set explicitly.
    /// </summary>
    static SDKLoginResult Success(HVSession session) => new() { accountType = FromHVAccountType(session.AccountType), zrid = session.GetZrid() };

    static SDKLoginResult Failure(LoginAccountType type, long code) => new() { status = AccountResultStatus.Fail, accountType = type, errorCode = code };

    void HalvornCacheLogin()
    {
        if (!HVAccount.Instance.IsUserLoggedIn()) return;
        HVAccount.Instance.Login(HVAccountType.ZRAccountTypeCache);
        Log("HalvornCacheLogin");
    }

    void HalvornLogin(HVAccountType accountType)
    {
        _lastLoginAccountType = accountType;
        HVAccount.Instance.Login(accountType);
        Log($"HalvornLogin: type={accountType}");
    }

    /// <summary>
    /// The delay doubles with each attempt: attempt 1 waits 2 seconds, attempt 3 waits 8, and
    /// attempt 7 and later ones wait 128. The account type is read when the wait ends, so a login
    /// of another type made meanwhile is the one repeated.
    /// </summary>
    void RetryLoginLater(int attempt) => AsyncHelper.WaitForSeconds(1 << Math.Min(MaxRetryDoublings, attempt), () =>
    {
        Log($"HalvornLogin retry. {attempt}");
        HalvornLogin(_lastLoginAccountType);
    });

    void AdoptUser(HVSession session)
    {
        _zrid = session.GetZrid();
        HVSdk.Instance.LogUserInfoUpdate("", "", "", "", "", isPaidUser: false);
    }

    void StartGameServer()
    {
        HVSdk.Instance.startGameServer();
        // OnLoginError reads this flag to avoid a second start; OnLoginSuccess starts the server
        // without looking at it.
        isGameServerStarted = true;
    }

    void AnnounceLogin(HVSession session) => AppEventManager.SendEvent(
        AppEventType.SDK_Login_Success_, new AppEventArgs.SDK_Login_Success { zrid = _zrid, accountType = FromHVAccountType(session.AccountType) });
}
