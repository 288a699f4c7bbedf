namespace Quillary.Game.Cloud.Account;

/// <summary>Whether a social login has an account of its own, or is bound to this device's.</summary>
public enum LoginSocialType
{
    None,
    Social,
    BindSocial,
}
