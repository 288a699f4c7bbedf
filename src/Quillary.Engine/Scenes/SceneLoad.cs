using System.Runtime.CompilerServices;

namespace Quillary.Engine.Scenes;

/// <summary>A scene on its way in. It can be awaited or yielded, and holds at 0.9 while activation is not allowed.</summary>
public sealed class SceneLoad : IWaitable
{
    const float ReadyProgress = 0.9f;

    readonly Task task;

    internal SceneLoad(string scene, SceneObject template) => task = Run(scene, template);

    public event Action? Completed;

    public float Progress { get; private set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    public TaskAwaiter GetAwaiter() => task.GetAwaiter();

    async Task Run(string scene, SceneObject template)
    {
        await Wait.NextFrame();
        Progress = ReadyProgress;
        do
        {
            await Wait.NextFrame();
        }
        while (!AllowActivation);
        Log.Guard(() => SceneLoader.Activate(scene, template));
        (Progress, IsDone) = (1, true);
        Log.Guard(Completed);
    }
}
