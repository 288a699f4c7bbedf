/*
 * Gives the game one entry to the library's account functions and remembers the latest session.
 * Login, logout and binding requests return nothing; their outcome comes later through the
 * IDelegate given to SetDelegate, so that has to be set before a request whose answer matters. On
 * the way back, HVAccountAndroid passes a success that carries a session through TakeSession,
 * which stores it before the delegate hears of it.
 */
namespace Quillary.Game.Publisher.Facades.Accounts;

/// <summary>The publisher's accounts: login, logout and binding.</summary>
public sealed class HVAccount : Singleton<HVAccount>
{
    /// <summary>
    /// Set only by TakeSession. Neither Logout nor a failed answer clears it, so it can outlive the
    /// login; IsUserLoggedIn asks the library instead.
    /// </summary>
    HVSession? session;

    /// <summary>Raised when the library has tried to log the account out on all of its devices.</summary>
    public event Action<HVError>? ClearLoginStatusAllDevices;

    /// <summary>
    /// HVAccountAndroid.Deliver calls these on the main thread, because HVListener queues each
    /// answer first.
    /// </summary>
    public interface IDelegate
    {
        void OnLoginSuccess(HVSession session);
        void OnLoginError(HVError error);
        void OnResetPasswordSuccess(string zrid);
        void OnResetPasswordError(HVError error);
        void OnLogout();
        void OnBindAccountSuccess(HVSession session);
        void OnBindAccountError(HVError error);
        void OnBindOrLoginWithAgainConfirm(string zrid);
        void OnBindOrLoginSuccess(bool isBind, HVSession session);
        void OnBindOrLoginError(HVError error);
        void OnCloseUserCenter();
        void OnGetBindInfoSuccess(string uid, List<HVSocialInfo> socialDetail, string email);
        void OnGetBindInfoError(HVError error);
        void OnResetMobilePasswordSuccess(string message);
        void OnResetMobilePasswordError(HVError error);
        void OnSendSmsCodeSuccess();
        void OnSendSmsCodeError(HVError error);
        void OnCountryCallingCodeSuccess(string message);
        void OnCountryCallingCodeError(HVError error);
        void OnSwitchPGSAccountStatus(int status, HVAccountType type, bool needLogOut, string currentZrid, string toZrid);
        void OnOpenUserCenterErrorWithDeletedUser(HVError error, string zrid);
        void OnUserCenterOpenFailed();
        void OnNeedVIPMAllAuthorization();
        void OnAuthorizeVipMallUserCallback(HVError error);
    }

    static HVAccountAndroid Wrapper => HVAccountAndroid.Instance;

    public void SetDelegate(IDelegate? listener)
    {
        // A null listener is only logged, and one that was set earlier stays in place.
        if (listener == null) HVLog.Info(" `sdkDelegate` must not be null.");
        else Wrapper.SetDelegate(listener);
    }

    public bool IsUserLoggedIn() => Wrapper.IsUserLoggedIn();

    public void Login(HVAccountType type) => Wrapper.Login(type);

    public void Logout() => Wrapper.Logout();

    /// <summary>The session of the last answer that carried one.</summary>
    public HVSession? GetSession() => session;

    public void GetBindInfo() => Wrapper.GetBindInfo();

    public void BindOrLoginWithAgainConfirmLogin(HVAccountType type) => Wrapper.BindOrLoginWithAgainConfirmLogin(type);

    public void AgainConfirmLogin(bool login) => Wrapper.AgainConfirmLogin(login);

    /// <summary>Keeps the session of a success. A success without a usable session counts as a failure of the same request.</summary>
    internal void TakeSession(HVMessage answer, Action<HVSession> onSuccess, Action<HVError> onError)
    {
        // The assignment runs before the call, so a handler that calls GetSession already sees the
        // new session. On failure the earlier one is kept.
        if (HVSession.FromMessage(answer) is { } received) onSuccess(session = received);
        else onError(HVError.Unreadable);
    }

    /// <summary>
    /// The error is never null: an answer that carries none gives HVError.Unreadable, with code -2.
    /// </summary>
    internal void RaiseClearLoginStatus(HVError error) => ClearLoginStatusAllDevices?.Invoke(error);
}
