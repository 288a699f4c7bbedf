namespace Quillary.Game.Publisher;

/// <summary>The publisher's accounts, as far as the game's own record and the cloud save need them. Answers come on the main thread.</summary>
public interface IAccountService
{
    /// <summary>The id of the logged-in user; empty when there is none.</summary>
    string? zrid { get; }

    bool IsSDKInstalled();

    bool IsSDKUserLoggedIn();

    SDKLoginResult GetSDKLoginResult();

    void Login(LoginAccountType loginType, Action<SDKLoginResult>? callback);

    void AgainConfirmLogin(bool login, Action<SDKLoginResult>? callback);

    void Logout(Action<SDKLoginResult>? callback);

    /// <summary>Answers null on failure.</summary>
    void GetBindSocialInfo(Action<List<BindSocialInfo>?>? callback);
}
