namespace Quillary.Desktop.Window;

/// <summary>The "window" section of the settings.</summary>
public sealed class WindowSettings
{
    public RendererChoice Renderer { get; init; }

    /// <summary>The window's first height in points; 0 fits it to the display.</summary>
    public int Height { get; init; }

    public static WindowSettings Load()
    {
        var settings = Settings.Get<WindowSettings>("window");
        return settings.Height is 0 or (>= 320 and <= 8192) ? settings : throw new SettingsException("window.height", "it must be 0, or from 320 to 8192.");
    }
}
