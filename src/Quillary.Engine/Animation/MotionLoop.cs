/*
 * Keeps a list of enabled components and advances each once per frame, by scaled or unscaled time.
 * Add enrolls a component when it is enabled, and Update drops it after a frame that finds it
 * disabled.
 */
namespace Quillary.Engine.Animation;

/// <summary>Advances animators, clip players, skeletons and particles, between the updates and the late updates.</summary>
static class MotionLoop
{
    static readonly List<IAnimated> running = [];
    static readonly HashSet<IAnimated> known = [];

    static MotionLoop() => EngineLoop.On(FramePhase.Animate, Update);

    public static void Add(IAnimated item)
    {
        if (known.Add(item)) running.Add(item);
    }

    static void Update()
    {
        // The count is fixed beforehand, so items added during an Advance wait for the next frame.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var item = running[i];
            try
            {
                if (item.IsActiveAndEnabled) item.Advance(item.Unscaled ? FrameTime.UnscaledDelta : FrameTime.Delta);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        running.RemoveAll(static item => !item.IsActiveAndEnabled && known.Remove(item));
    }
}
