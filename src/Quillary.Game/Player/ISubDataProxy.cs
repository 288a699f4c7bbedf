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

    /// <summary>Makes a new player's record.</summary>
    void OnRemake();

    string Serialize();

    /// <summary>Whether the cloud sync uploads the record.</summary>
    bool IsNetSync { get; }

    NetSyncData NetSerialize();
}
