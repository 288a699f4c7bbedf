namespace Quillary.Game.Launch.Procedures;

/// <summary>A step of the game's start-up, written as one method that waits where it must and moves on itself.</summary>
public abstract class GameProcedure : ProcedureBase
{
    public sealed override void OnEnter()
    {
        base.OnEnter();
        Run().Forget();
    }

    protected abstract Task Run();

    protected static long MillisecondsSince(float realTime) => (long)((FrameTime.RealNow - realTime) * 1000);
}
