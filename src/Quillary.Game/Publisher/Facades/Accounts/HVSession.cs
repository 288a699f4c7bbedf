/*
 * Holds one logged-in account as the library reported it, fixed once it is built. FromMessage
 * turns an answer into a session: it insists on the user id and the session key and lets the other
 * fields be missing. HVAccount.TakeSession takes its null as a failed request.
 */
namespace Quillary.Game.Publisher.Facades.Accounts;

/// <summary>A logged-in account.</summary>
public sealed class HVSession
{
    public HVAccountType AccountType { get; init; }
    public string Zrid { get; init; } = "";
    public string SessionKey { get; init; } = "";
    public string? Email { get; init; }
    public string? Mobile { get; init; }
    public string? SnsPlatform { get; init; }
    public string? SnsId { get; init; }
    public string? SnsAccessToken { get; init; }
    public string? SnsName { get; init; }
    public long ExpireOn { get; init; }

    /// <summary>The "session" of an answer; null when it cannot be read or lacks the user id or the session key.</summary>
    public static HVSession? FromMessage(HVMessage answer)
    {
        // Only a missing or null member fails here; an empty text passes. Object also accepts a
        // "session" that is a text holding JSON.
        if (answer.Object("session") is not { } json || json.Text("zrid") is not { } zrid || json.Text("session_key") is not { } key)
        {
            // Masked because the text can hold the session key and the access token.
            HVLog.Info(" Could not create session: " + Secrets.Mask(answer.TextOrEmpty("session")));
            return null;
        }

        // Without this field the type becomes the enum's 0, ZRAccountTypeExpress; a name that is
        // not in the table becomes ZRAccountTypeUnknown.
        var type = json.Text("account_type");
        HVLog.Info(type == null ? " Lack of the `account_type` field in session." : " FromMessage account_type:" + type);
        if (!json.Has("expire_on")) HVLog.Info(" Lack of the `expire_on` field in session.");
        return new HVSession
        {
            AccountType = type == null ? default : HVAccountTypeUtils.FromString(type),
            Zrid = zrid,
            SessionKey = key,
            Email = json.Text("email"),
            Mobile = json.Text("mobile"),
            SnsPlatform = json.Text("sns_platform"),
            SnsId = json.Text("sns_id"),
            SnsAccessToken = json.Text("sns_access_token"),
            SnsName = json.Text("sns_name"),
            ExpireOn = json.Number("expire_on"),
        };
    }

    public string GetZrid() => Zrid;
}
