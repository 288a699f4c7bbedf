namespace Quillary.Engine.UI;

/// <summary>A control that a click turns on and off.</summary>
public class Toggle : Control, IPointerClickHandler
{
    [Cloned] bool isOn;

    public Signal<bool> Changed { get; set; } = new();

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? OnLook { get; set; }

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffLook { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetSilently(value);
            Changed.Invoke(value);
        }
    }

    public void SetSilently(bool on)
    {
        isOn = on;
        OnLook?.SetActive(on);
        OffLook?.SetActive(!on);
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) IsOn = !IsOn;
    }

    protected override void OnEnable() => SetSilently(isOn);
}
