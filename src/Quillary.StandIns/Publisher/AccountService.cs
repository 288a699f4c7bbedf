/*
 * Plays the library's account class for a single user id, whatever account type is used. Requests
 * return at once and their results come later through Answer. The state is the type logged in as,
 * the set of bound types and a type awaiting confirmation; it lives in memory only. Binding a type
 * that is already bound takes two calls: BindOrLoginWithAgainConfirmLogin asks, and
 * AgainConfirmLogin settles it.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quillary.Game.Publisher.Facades.Accounts;

namespace Quillary.StandIns.Publisher;

/// <summary>One user, who logs in silently. A session lasts until the game ends.</summary>
sealed class AccountService(string userId) : LibraryService
{
    const long NoSuchAccountCode = 1101;

    readonly SortedSet<HVAccountType> bound = [];
    HVAccountType? loggedInAs = Switches.CachedLogin ? HVAccountType.ZRAccountTypeExpress : null;
    HVAccountType? awaitingConfirmation;

    public bool isUserLoggedIn() => loggedInAs != null;

    public void login(int accountType)
    {
        // The cache type stands for whoever is logged in already. With nobody logged in it becomes
        // null and ends in NoSuchAccountCode below, as does a social type while SocialLogins is
        // off.
        var type = (HVAccountType)accountType == HVAccountType.ZRAccountTypeCache ? loggedInAs : (HVAccountType)accountType;
        if (Switches.LoginError != 0) Answer("OnLoginError", Error(Switches.LoginError));
        else if (type is { } kind && (kind == HVAccountType.ZRAccountTypeExpress || Switches.SocialLogins)) Succeed("OnLoginSuccess", kind, []);
        else Answer("OnLoginError", Error(NoSuchAccountCode));
    }

    public void logout()
    {
        // Takes effect at once, before the answer, unlike a login, which counts only when its
        // answer goes out.
        loggedInAs = null;
        Answer("OnLogout");
    }

    public void getBindSocialInfo()
    {
        if (Switches.BoundAccountsError != 0) Answer("OnGetBindInfoError", Error(Switches.BoundAccountsError));
        else if (loggedInAs == null) Answer("OnGetBindInfoError", Error(NoSuchAccountCode));
        else Answer("OnGetBindInfoSuccess", new() { ["zrid"] = userId, ["social_detail"] = new JsonArray([.. bound.Select(Describe)]) });
    }

    public void BindOrLoginWithAgainConfirmLogin(int accountType)
    {
        var type = (HVAccountType)accountType;
        if (!Switches.SocialLogins)
        {
            Answer("OnBindOrLoginError", Error(NoSuchAccountCode));
        }
        else if (bound.Add(type))
        {
            Succeed("OnBindOrLoginSuccess", type, new() { ["isbind"] = true });
        }
        else
        {
            // Add returned false, so the type is bound already. It is remembered here because
            // AgainConfirmLogin is told only yes or no.
            awaitingConfirmation = type;
            Answer("OnBindOrLoginWithAgainConfirm", new() { ["zrid"] = userId });
        }
    }

    public void AgainConfirmLogin(bool login)
    {
        if (login && awaitingConfirmation is { } type) Succeed("OnBindOrLoginSuccess", type, new() { ["isbind"] = false });
        else Answer("OnBindOrLoginError", Error(NoSuchAccountCode));
        // Cleared on either answer, so one question can be confirmed only once; a second
        // confirmation gets the error.
        awaitingConfirmation = null;
    }

    JsonNode Describe(HVAccountType type) => new JsonObject
    {
        [HVAccountTypeUtils.ToString(type)] = new JsonObject { ["social_id"] = userId, ["nick_name"] = "Shopkeeper" },
    };

    void Succeed(string callbackName, HVAccountType type, JsonObject arguments)
    {
        // The damaged session is JSON text broken off after its first key, carried as a string, so
        // the answer around it still parses.
        arguments["session"] = Switches.DamagedSession ? "{\"zrid\":" : new JsonObject
        {
            ["zrid"] = userId,
            ["session_key"] = "session-" + RandomNumberGenerator.GetHexString(24),
            ["account_type"] = HVAccountTypeUtils.ToString(type),
            ["expire_on"] = Clock.Source.GetUtcNow().AddDays(30).ToUnixTimeSeconds(),
        };
        // The login is recorded just before the callback runs, so isUserLoggedIn turns true no
        // earlier than the game can hear of it.
        Answer(callbackName, arguments, justBefore: () => loggedInAs = type);
    }
}
