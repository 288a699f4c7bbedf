namespace Quillary.Game.Player;

/// <summary>The avatar that the player chose.</summary>
public sealed class UserAvatar
{
    public int avatarId;
}
