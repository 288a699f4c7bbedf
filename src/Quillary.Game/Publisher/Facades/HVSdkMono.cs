namespace Quillary.Game.Publisher.Facades;

/// <summary>Delivers the library's queued answers in each frame.</summary>
public sealed class HVSdkMono : Component
{
    protected override void OnUpdate() => HVSdkUtils.RunQueuedActions();
}
