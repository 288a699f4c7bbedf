/*
 * Tests how the account manager moves between the device account and a social login, with scripted
 * answers in place of the real platform. The constructor subscribes to the account events before
 * Start initialises the manager, so the list holds them in order from the first login on.
 */
using Quillary.Game.Cloud.Account;
using Quillary.Game.Events;
using Quillary.Game.Publisher;

namespace Quillary.Tests.Cloud;

public sealed class AccountManagerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ScriptedAccounts accounts = new();
    readonly List<string> events = [];

    public AccountManagerTests()
    {
        Hear<LoginAccountType>(GameEventType.Account_Login_Success_);
        Hear<LoginAccountType>(GameEventType.Account_Login_Failed_);
        GameEventManager.RegistEvent(GameEventType.Account_Login_Expired, _ => events.Add(nameof(GameEventType.Account_Login_Expired)));
        Hear<bool>(GameEventType.Account_Logout_);
    }

    /// <summary>
    /// Appends the argument to the event's name, which ends in an underscore: a device login gives
    /// Account_Login_Success_Device.
    /// </summary>
    void Hear<TArgs>(GameEventType type) => GameEventManager.RegistEvent<TArgs>(type, args => events.Add($"{type}{args}"));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_device_account_is_bound_then_replaced_then_returned_to()
    {
        var manager = Start();
        Confirm(ScriptedAccounts.DeviceUser);
        // A social login that answers with the device's own id binds that account; another id
        // replaces it.
        Assert.Equal((LoginSocialType.BindSocial, true), (manager.SocialType, manager.prevAccountIsUnBinded));
        Confirm("someone-else");
        Assert.Equal((LoginSocialType.Social, false), (manager.SocialType, manager.prevAccountIsUnBinded));

        var isOut = false;
        manager.Logout(() => isOut = true);
        host.WaitUntil(() => isOut);

        Assert.False(manager.IsSocialLogin());
        // Replacing the account logs out first, hence a logout before the third login. The final
        // logout leads back to the device account.
        Assert.Equal(
            [
                "Account_Login_Success_Device", "Account_Login_Success_Google", "Account_Logout_True", "Account_Login_Success_Google",
                "Account_Logout_True", "Account_Login_Success_Device",
            ],
            events);
        Assert.Contains(ScriptedAccounts.DeviceUser, GamePrefs.GetString(AccountManager.AccountInfoSaveKey, ""));

        void Confirm(string id)
        {
            accounts.Social = ScriptedAccounts.Google(AccountResultStatus.Success, id);
            manager.LoginConfirm(true, null);
        }
    }

    [Theory]
    [InlineData("own", AccountResultStatus.Fail, LoginExpiredType.Social, "Account_Login_Expired")]
    [InlineData("device", AccountResultStatus.Fail, LoginExpiredType.BindSocial, "Account_Login_Expired")]
    [InlineData("own", AccountResultStatus.Confirm, LoginExpiredType.None, "")]
    public void A_stored_social_login_that_is_not_taken_raises_no_success(string id, AccountResultStatus answer, LoginExpiredType expired, string raised)
    {
        // Must be stored before Start, as Init picks the login up. An id equal to deviceZrid makes
        // a bound account, a different one a purely social account, and the kind of expiry follows
        // from that.
        GamePrefs.SetString(AccountManager.AccountInfoSaveKey, $$"""{"type":2,"socialType":1,"zrid":"{{id}}","deviceZrid":"device"}""");
        accounts.Social = ScriptedAccounts.Google(answer, null);

        var manager = Start();

        Assert.Equal((expired, LoginAccountType.Google), (manager.ExpiredStatus.expiredType, manager.AccountType));
        Assert.Equal(raised, string.Join(' ', events));
    }

    AccountManager Start()
    {
        AccountManager.Instance.Init();
        // The login is answered over the next frames, not within Init.
        host.Step(2);
        return AccountManager.Instance;
    }
}
