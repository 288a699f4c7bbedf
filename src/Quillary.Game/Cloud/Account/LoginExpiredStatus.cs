namespace Quillary.Game.Cloud.Account;

/// <summary>Whether this run's automatic login found the stored login expired.</summary>
public sealed class LoginExpiredStatus
{
    public LoginExpiredType expiredType;
    public LoginAccountType accountType;
}
