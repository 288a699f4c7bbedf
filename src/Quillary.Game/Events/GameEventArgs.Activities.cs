/*
 * Names the activity an event is about by its id, with a state where one has changed. ThroughData
 * is typed only as object and may be null, so a reader must test its type.
 */
using Quillary.Game.Activities;

namespace Quillary.Game.Events;

public static partial class GameEventArgs
{
    public sealed class ActivityInfoArgs
    {
        public int ActivityId;
    }

    public sealed class ActivityPurchase_
    {
        public int ActivityId;
        public object? ThroughData;
    }

    public sealed class ActivityStateChangeArgs
    {
        public int ActivityId;
        public ActivityState State;
    }

    public sealed class ActivityPlayerStateChangeArgs
    {
        public int ActivityId;
        public ActivityPlayerState State;
    }
}
