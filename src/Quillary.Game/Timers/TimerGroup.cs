namespace Quillary.Game.Timers;

/// <summary>Group numbers under which timers can be removed together.</summary>
public static class TimerGroup
{
    public const int Empty = -1;
    public const int Test = 0;
    public const int LevelMainWindow = 1;
    public const int ActivityBoatMainWindow = 2;
}
