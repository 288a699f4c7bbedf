namespace Quillary.Game.Meta.ComeBack;

/// <summary>When the player last played, by the server's clock.</summary>
public sealed class PlayerComeBackSaveData : BaseSaveData
{
    /// <summary>Unix seconds; 0 until a time is first recorded.</summary>
    public long lastPlayTimeTick;
}
