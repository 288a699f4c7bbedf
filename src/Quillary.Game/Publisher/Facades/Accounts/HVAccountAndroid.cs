/*
 * Translates between HVAccount and the library's "HVAccountWrapper" class. Outgoing methods call a
 * native method by its name; where the class is missing they do nothing, and IsUserLoggedIn gives
 * false. Answers reach the closure made in SetDelegate, already on the main thread, and Deliver
 * picks the delegate's method by the answer's name. Those with a session go through
 * HVAccount.TakeSession, which may turn a success into an error.
 */
namespace Quillary.Game.Publisher.Facades.Accounts;

/// <summary>The calls and answers of the library's account class.</summary>
sealed class HVAccountAndroid() : HVAndroidWrapper("HVAccountWrapper")
{
    public static HVAccountAndroid Instance { get; } = new();

    public void SetDelegate(HVAccount.IDelegate listener) => Listen(nameof(HVSdkAndroid), (name, answer) => Deliver(listener, name, answer));

    public bool IsUserLoggedIn() => Call<bool>("isUserLoggedIn");

    /// <summary>
    /// The enum's number crosses to the library, for instance 2 for ZRAccountTypeFacebook, so
    /// reordering HVAccountType would change which login is requested.
    /// </summary>
    public void Login(HVAccountType type) => Call("login", (int)type);

    public void Logout() => Call("logout");

    public void GetBindInfo() => Call("getBindSocialInfo");

    /// <summary>
    /// Native names are plain strings that the compiler cannot check. This one starts with a
    /// capital, unlike "login" or "logout".
    /// </summary>
    public void BindOrLoginWithAgainConfirmLogin(HVAccountType type) => Call("BindOrLoginWithAgainConfirmLogin", (int)type);

    public void AgainConfirmLogin(bool login) => Call("AgainConfirmLogin", login);

    static void Deliver(HVAccount.IDelegate to, string name, HVMessage answer)
    {
        // Read up front for every answer. Where the members are missing, error is
        // HVError.Unreadable and zrid is empty, so no handler gets a null from them.
        var (account, error, zrid) = (HVAccount.Instance, HVError.Of(answer), answer.TextOrEmpty("zrid"));
        // The switch only chooses the delivery; nothing runs until the end. An "OnLoginSuccess"
        // whose session lacks "session_key", for example, ends in OnLoginError with code -2.
        Action? delivery = name switch
        {
            "OnLoginSuccess" => () => account.TakeSession(answer, to.OnLoginSuccess, to.OnLoginError),
            "OnLoginError" => () => to.OnLoginError(error),
            "OnLogout" => to.OnLogout,
            "OnBindOrLoginWithAgainConfirm" => () => to.OnBindOrLoginWithAgainConfirm(zrid),
            "OnBindOrLoginSuccess" => () => account.TakeSession(answer, session => to.OnBindOrLoginSuccess(answer.Flag("isbind"), session), to.OnBindOrLoginError),
            "OnBindOrLoginError" => () => to.OnBindOrLoginError(error),
            "OnBindAccountSuccess" => () => account.TakeSession(answer, to.OnBindAccountSuccess, to.OnBindAccountError),
            "OnBindAccountError" => () => to.OnBindAccountError(error),
            "OnGetBindInfoSuccess" => () => DeliverBindInfo(to, zrid, answer),
            "OnGetBindInfoError" => () => to.OnGetBindInfoError(error),
            "OnResetPasswordSuccess" => () => to.OnResetPasswordSuccess(zrid),
            "OnResetPasswordError" => () => to.OnResetPasswordError(error),
            "OnResetMobilePasswordSuccess" => () => to.OnResetMobilePasswordSuccess(zrid),
            "OnResetMobilePasswordError" => () => to.OnResetMobilePasswordError(error),
            "OnSendSmsCodeSuccess" => to.OnSendSmsCodeSuccess,
            "OnSendSmsCodeError" => () => to.OnSendSmsCodeError(error),
            "OnCountryCallingCodeSuccess" => () => to.OnCountryCallingCodeSuccess(answer.TextOrEmpty("message")),
            "OnCountryCallingCodeError" => () => to.OnCountryCallingCodeError(error),
            "OnAuthorizeVipMallUserCallback" => () => to.OnAuthorizeVipMallUserCallback(error),
            "OnCloseUserCenter" => to.OnCloseUserCenter,
            "OnUserCenterOpenFailed" => to.OnUserCenterOpenFailed,
            "OnNeedVIPMAllAuthorization" => to.OnNeedVIPMAllAuthorization,
            "OnSwitchPGSAccountStatus" => () => DeliverAccountSwitch(to, answer),
            "ClearLoginStatusAllDevicesCallback" => () => account.RaiseClearLoginStatus(error),
            _ => null,
        };
        // An unlisted name leaves null here, and the answer is dropped without a further log line.
        delivery?.Invoke();
    }

    static void DeliverBindInfo(HVAccount.IDelegate to, string zrid, HVMessage answer)
    {
        var email = answer.TextOrEmpty("email");
        HVLog.Info($" On Get Bind Info Sucess email: {email}.");
        // ListOf gives an empty list, not null, when "social_detail" is missing.
        to.OnGetBindInfoSuccess(zrid, HVSocialInfo.ListOf(answer), email);
    }

    /// <summary>
    /// A missing number reads as 0, so an answer without "HVAccountType" arrives as
    /// ZRAccountTypeExpress and not as ZRAccountTypeUnknown, which is -1.
    /// </summary>
    static void DeliverAccountSwitch(HVAccount.IDelegate to, HVMessage answer) => to.OnSwitchPGSAccountStatus(
        (int)answer.Number("HVSwitchAccountStatus"),
        (HVAccountType)answer.Number("HVAccountType"),
        answer.Flag("needlogout"),
        answer.TextOrEmpty("currentZrid"),
        answer.TextOrEmpty("toZrid"));
}
