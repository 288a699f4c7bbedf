namespace Quillary.Framework.Async;

/// <summary>
/// Small waits and loads on the main thread, in scaled game time. A form that takes a callback starts at once,
/// returns, and calls back when it is done.
/// </summary>
public static partial class AsyncHelper
{
    public static Task WaitForSeconds(float t) => Wait.Seconds(t);

    public static void WaitForSeconds(float t, Action? finishedAct) => WaitForSeconds(t).Then(finishedAct);

    public static Task WaitForNextFrame() => Wait.NextFrame();

    public static void WaitForNextFrame(Action? finishedAct) => WaitForNextFrame().Then(finishedAct);

    public static void DelayDoAction_NextFrame(Action? act) => WaitForNextFrame(act);

    /// <summary>The condition is first tested in the next frame, even when it holds already.</summary>
    public static Task WaitUntil(Func<bool> condition) => Wait.Until(condition);

    public static void WaitUntil(Func<bool> condition, Action? finishedAct) => WaitUntil(condition).Then(finishedAct);

    /// <summary>Completes once the tween has finished or been killed.</summary>
    public static Task WaitForTween(Tween tween) => Wait.For(tween);

    public static void WaitForTween(Tween tween, Action? finalAct) => WaitForTween(tween).Then(finalAct);
}
