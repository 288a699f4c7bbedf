namespace Quillary.Game.Publisher;

/// <summary>A social account that is bound to the player's account.</summary>
public sealed class BindSocialInfo
{
    public LoginAccountType type;
    public string? nickname;
    public string? id;
}
