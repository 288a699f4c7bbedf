namespace Quillary.Game.Player;

/// <summary>The owner of one sub-record of the player data, as <see cref="PlayerDataProxy"/> drives it.</summary>
public interface ISubDataProxy
{
    /// <summary>The key under which the record is saved and uploaded.</summary>
    string SaveName { get; }

    BaseSaveData? GetSaveData();

    bool IsDirty { get; set; }

    /// <summary>
    /// Replaces the record with the one in <paramref name="text"/>. Text that cannot be read must leave the record
    /// as it is: the cloud's copy arrives this way too, while the game is running.
    /// </summary>
    void OnParse(string text);

    /// <summary>
    /// Why <paramref name="text"/> cannot be taken for the record: it does not parse, or it holds what no play can
    /// reach, such as a negative count. Null when it can. Saved records and cloud copies both pass this check.
    /// </summary>
    string? FindFault(string text);

    /// <summary>Makes a new player's record.</summary>
    void OnRemake();

    string Serialize();

    /// <summary>Whether the cloud sync uploads the record.</summary>
    bool IsNetSync { get; }

    NetSyncData NetSerialize();
}
