namespace Quillary.Game.Tables.Activities;

/// <summary>What a computer opponent can react to.</summary>
public enum AICondType
{
    PlayerRemaingItemCount = 0,
}
