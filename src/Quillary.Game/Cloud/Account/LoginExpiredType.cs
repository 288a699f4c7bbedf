namespace Quillary.Game.Cloud.Account;

/// <summary>The kind of social login that no longer works.</summary>
public enum LoginExpiredType
{
    None,
    Social,
    BindSocial,
}
