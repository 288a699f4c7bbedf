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

    // TODO(ActivityBase): add ActivityStateChangeArgs { ActivityId, ActivityState State } and ActivityPlayerStateChangeArgs { ActivityId, ActivityPlayerState State }.
}
