namespace Quillary.Game.Activities;

/// <summary>
/// What is kept of one activity id. The live instance holds this very object; once the instance is closed only
/// <see cref="Id"/> and <see cref="GlobalPlayCount"/> remain, to carry over to the next instance of the id.
/// </summary>
public sealed class ActivityArchiveData
{
    public int Id;

    /// <summary>Instances of this activity in which the player started at least once.</summary>
    public int GlobalPlayCount;

    /// <summary>The live instance's state record; null once the activity is not live.</summary>
    public ActivityData? ActivityData = new();

    /// <summary>A copy of the id and the count that shares the same state record.</summary>
    public ActivityArchiveData Clone() => new() { Id = Id, GlobalPlayCount = GlobalPlayCount, ActivityData = ActivityData };
}
