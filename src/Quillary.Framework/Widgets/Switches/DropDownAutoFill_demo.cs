namespace Quillary.Framework.Widgets.Switches;

/// <summary>A sample that fills the drop-down list on its object and logs each choice.</summary>
public sealed class DropDownAutoFill_demo : Component
{
    Dropdown? dropdown;

    protected override void OnEnable()
    {
        if (!TryGetComponent(out dropdown))
        {
            Log.Error("未找到Dropdown组件");
            return;
        }
        dropdown.Options = ["Apples", "Bread", "Cheese", "Honey", "Milk"];
        dropdown.SetSilently(0);
        dropdown.Changed.AddListener(LogChoice);
    }

    protected override void OnDisable() => dropdown?.Changed.RemoveListener(LogChoice);

    void LogChoice(int index) => Log.Info($"当前选择的是：{dropdown!.Options[index]}");
}
