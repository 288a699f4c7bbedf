/*
 * Keeps one login record in step with the login service and tells the game about changes through
 * events. OnInit restores the record, and AutoLogin then waits for the service and repeats the
 * stored login. Automatic and device results arrive in OnAutoLoginResult, those the player
 * confirmed in OnLoginResult. Both pass a success to GetLoginResultInfo, which updates the shared
 * record, clears the expired state and saves.
 */
using Quillary.Framework.Async;
using Quillary.Game.Publisher;

namespace Quillary.Game.Cloud.Account;

/// <summary>Remembers the last login, repeats it at every start, and raises the account events.</summary>
public sealed class AccountManager : Singleton<AccountManager>
{
    public const string AccountInfoSaveKey = "__LoginAccountInfo";

    /// <summary>
    /// Null until a login succeeds or a stored record is read; later logins and logouts change this
    /// same object in place.
    /// </summary>
    LoginAccountInfo? _accountInfo;

    /// <summary>Who performs the logins. Nobody is logged in until it is set and reports itself installed.</summary>
    public static IAccountService? Service { get; set; }

    /// <summary>No social account was bound before the last confirmed login.</summary>
    public bool prevAccountIsUnBinded { get; private set; }

    public LoginAccountType AccountType => _accountInfo?.type ?? LoginAccountType.Unknown;

    public LoginSocialType SocialType => _accountInfo?.socialType ?? LoginSocialType.None;

    public List<BindSocialInfo>? SocialDetail => _accountInfo?.socialDetail;

    /// <summary>
    /// Kept in memory and not stored, so each run starts with nothing expired.
    /// </summary>
    public LoginExpiredStatus ExpiredStatus { get; } = new();

    public bool IsLoginAccountHasBindSocial() => SocialDetail is { Count: > 0 };

    public bool IsSDKLogin() => Service?.IsSDKUserLoggedIn() ?? false;

    public bool IsSocialLogin() => AccountType is not (LoginAccountType.Device or LoginAccountType.Unknown);

    public bool IsExpired() => ExpiredStatus.expiredType != LoginExpiredType.None;

    /// <summary>
    /// Without a login, the stored type is tried again, or the device account if there is no
    /// record. If the service is already logged in but the record is missing, its result is taken
    /// over without an event. With both present, nothing is left to do.
    /// </summary>
    public void AutoLogin() => AsyncHelper.WaitUntil(() => Service?.IsSDKInstalled() ?? false, () =>
    {
        if (!IsSDKLogin())
        {
            Service!.Login(_accountInfo?.type ?? LoginAccountType.Device, OnAutoLoginResult);
        }
        else if (_accountInfo is null)
        {
            GetLoginResultInfo(Service!.GetSDKLoginResult());
            Log.Info("AccountManager.AutoLogin GetSDKLoginResult");
        }
    });

    /// <summary>Passes on the player's answer to the question whether to log in.</summary>
    public void LoginConfirm(bool confirm, Action<LoginAccountResult>? callback) => Service?.AgainConfirmLogin(confirm, result =>
    {
        // Record and events come first, so the callback already sees the new account.
        OnLoginResult(result);
        callback?.Invoke(new LoginAccountResult(result.status, result.accountType));
    });

    /// <summary>Logs out, then back in with the device account.</summary>
    public void Logout(Action? callback) => Service?.Logout(_ =>
    {
        // Must be read before the next line resets the social type, or the event would always say
        // false.
        var leftOwnAccount = SocialType == LoginSocialType.Social;
        if (_accountInfo is not null) (_accountInfo.type, _accountInfo.socialType) = (LoginAccountType.Device, LoginSocialType.None);
        GameEventManager.SendEvent(GameEventType.Account_Logout_, leftOwnAccount);

        AsyncHelper.WaitForNextFrame(() => Service.Login(LoginAccountType.Device, result =>
        {
            OnAutoLoginResult(result);
            // Runs whatever the status of the device login, so the caller can't take it as proof
            // of success.
            callback?.Invoke();
        }));
    });

    public void GetBindSocialInfo() => Service?.GetBindSocialInfo(accounts =>
    {
        // A failed request says nothing about the bound accounts, so the known ones stay.
        if (_accountInfo is null || accounts is null) return;
        _accountInfo.socialDetail = accounts;
        Save();
    });

    public void Save()
    {
        if (_accountInfo is null) return;
        GamePrefs.SetString(AccountInfoSaveKey, StaticTools_parse.ClassToStr(_accountInfo), save: true);
        Log.Info("AccountManager.Save");
    }

    /// <summary>For testers.</summary>
    public void GmSetExpired(bool state)
    {
        // The event goes out for both states, so a listener has to ask IsExpired() which one it
        // is.
        ExpiredStatus.expiredType = state ? LoginExpiredType.Social : LoginExpiredType.None;
        if (_accountInfo is not null) _accountInfo.type = LoginAccountType.Device;
        GameEventManager.SendEvent(GameEventType.Account_Login_Expired);
    }

    protected override void OnInit()
    {
        base.OnInit();
        // Must precede AutoLogin, which takes the login type from this record.
        if (GamePrefs.GetString(AccountInfoSaveKey, "") is { Length: > 0 } stored) _accountInfo = StaticTools_parse.StrToClass<LoginAccountInfo>(stored);
        AutoLogin();
    }

    void OnAutoLoginResult(SDKLoginResult result)
    {
        GetLoginResultInfo(result);
        if (result.status == AccountResultStatus.Success)
        {
            GameEventManager.SendEvent(GameEventType.Account_Login_Success_, result.accountType);
        }
        else if (result.status == AccountResultStatus.Fail && result.accountType != LoginAccountType.Device)
        {
            // A failure leaves the record untouched, so it still holds the ids of the last
            // success. With device id A, a stored id of A means the social login was bound to the
            // device account, while B means it had its own.
            ExpiredStatus.expiredType = _accountInfo?.deviceZrid == _accountInfo?.zrid ? LoginExpiredType.BindSocial : LoginExpiredType.Social;
            ExpiredStatus.accountType = result.accountType;
            GameEventManager.SendEvent(GameEventType.Account_Login_Expired);
        }

        Log.Info($"AccountManager.OnAutoLoginResult status:{result.status} type:{result.accountType} zrid:{result.zrid}");
    }

    /// <summary>
    /// Confirmed logins raise Account_Login_Failed_ on failure; any other status besides success
    /// ends here without an event.
    /// </summary>
    void OnLoginResult(SDKLoginResult result)
    {
        if (result.status == AccountResultStatus.Fail) GameEventManager.SendEvent(GameEventType.Account_Login_Failed_, result.accountType);
        if (result.status != AccountResultStatus.Success) return;

        // This and the next line compare with the previous login, so they must run before
        // GetLoginResultInfo overwrites the record.
        prevAccountIsUnBinded = !IsLoginAccountHasBindSocial();
        var replacesBoundAccount = !prevAccountIsUnBinded && result.zrid != _accountInfo?.zrid;
        // Leaving a bound account A for B counts as a logout, sent before the login event; logging
        // in to A again does not.
        if (replacesBoundAccount) GameEventManager.SendEvent(GameEventType.Account_Logout_, true);

        GetLoginResultInfo(result);
        GameEventManager.SendEvent(GameEventType.Account_Login_Success_, result.accountType);
        // GetLoginResultInfo leaves socialDetail alone, so the bound accounts are requested anew.
        GetBindSocialInfo();
    }

    /// <summary>Takes a successful login into the record.</summary>
    void GetLoginResultInfo(SDKLoginResult result)
    {
        if (result.status != AccountResultStatus.Success) return;

        var info = _accountInfo ??= new LoginAccountInfo();
        (info.zrid, info.type) = (result.zrid, result.accountType);
        // The remembered device id decides the social type: with device id A, a social login as A
        // is BindSocial and one as B is Social. Without a recorded device login it is Social.
        if (result.accountType == LoginAccountType.Device) info.deviceZrid = result.zrid;
        else info.socialType = result.zrid == info.deviceZrid ? LoginSocialType.BindSocial : LoginSocialType.Social;

        (ExpiredStatus.expiredType, ExpiredStatus.accountType) = (LoginExpiredType.None, result.accountType);
        Save();
    }
}
