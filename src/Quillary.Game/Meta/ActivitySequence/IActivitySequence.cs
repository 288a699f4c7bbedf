namespace Quillary.Game.Meta.ActivitySequence;

/// <summary>
/// A feature that runs in turns. <see cref="ActivitySequenceMgr"/> opens it with a new turn of so many hours, or to
/// resume a saved turn after a start, and closes it when the turn's end has come.
/// </summary>
public interface IActivitySequence
{
    ActivitySequenceType GetActivitySequenceType();

    /// <summary>The end of the current turn in Unix seconds; 0 when it has never run.</summary>
    long GetEndTime();

    /// <summary>With <paramref name="initNew"/> a new turn of <paramref name="duration"/> hours starts; without it the saved turn resumes.</summary>
    bool Open(bool initNew, int duration);

    void Close();

    bool IsOpen();

    /// <summary>Lets the feature queue its pop-up after a level.</summary>
    void CheckToPopView();
}
