namespace Quillary.Framework.Widgets.Bars;

/// <summary>A bar as wide as its own rectangle, whose sliced front never gets so short that its ends would collapse.</summary>
public class SliceSlider : Component
{
    const float Empty = 0.00001f;

    /// <summary>The least share that is shown of a bar that is not empty.</summary>
    public float m_minSliderValue = 0.05f;

    public Transform? m_frontRect;

    float? m_totalLength;

    /// <summary>Raised for every slider.</summary>
    public static event Action<float>? OnValueChanged;

    public float normalizedValue { get; private set; }

    public float Value { get => normalizedValue; set => Set(value); }

    // Measured once: at creation, or before it when a value is set while the slider is still inactive.
    float TotalLength => m_totalLength ??= Transform.Width;

    public void Set(float value)
    {
        normalizedValue = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
        m_frontRect?.Width = normalizedValue < Empty ? 0 : MathF.Max(normalizedValue, m_minSliderValue) * TotalLength;
        OnValueChanged?.Invoke(normalizedValue);
    }

    protected override void OnCreate() => m_totalLength = Transform.Width;
}
