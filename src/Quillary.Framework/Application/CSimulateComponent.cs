namespace Quillary.Framework.Application;

/// <summary>Gives plain objects a call in every frame: its registered actions first, then the app bus's update event.</summary>
public sealed class CSimulateComponent : ComponentSingleton<CSimulateComponent>
{
    Action<float>? act_update;
    object boxedDelta = 0f;

    public void AddUpdate(Action<float>? act) => act_update += act;

    public void RemoveUpdate(Action<float>? act) => act_update -= act;

    protected override void OnUpdate()
    {
        act_update?.Invoke(FrameTime.Delta);

        // The bus takes an object; a steady frame time needs no new box.
        if ((float)boxedDelta != FrameTime.Delta) boxedDelta = FrameTime.Delta;
        AppEventManager.SendEvent(AppEventType.Tick_Update_, boxedDelta);
    }
}
