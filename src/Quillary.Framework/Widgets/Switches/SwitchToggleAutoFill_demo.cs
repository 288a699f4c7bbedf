namespace Quillary.Framework.Widgets.Switches;

/// <summary>A sample that logs each change of the switch below it.</summary>
public sealed class SwitchToggleAutoFill_demo : Component
{
    protected override void OnStart()
    {
        if (GetComponentInChildren<Toggle>() is { } toggle) toggle.Changed.AddListener(isOn => Log.Info($"当前开关状态：{isOn}"));
        else Log.Error("未找到Toggle组件");
    }
}
