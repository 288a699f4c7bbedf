using System.Globalization;

namespace Quillary.Engine.Platform;

/// <summary>The running program and the machine under it. The host fills it in before the first frame.</summary>
public static class App
{
    /// <summary>Raised for the host when the game wants to go to the background.</summary>
    public static event Action? MinimiseRequested;

    /// <summary>Raised for the host with a link that the system should open.</summary>
    public static event Action<string>? UrlRequested;

    /// <summary>Raised for a host that can make the device buzz.</summary>
    public static event Action? VibrationRequested;

    public static string EngineVersion { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string PlatformName =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "Ios"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    public static string SystemDescription { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public static string Version { get; set; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    /// <summary>Where saves, settings and caches live.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>Where the program and its shipped packages lie.</summary>
    public static string ProgramFolder { get; set; } = AppContext.BaseDirectory;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether a finished frame waits for the display's next refresh, where the window can do that.</summary>
    public static bool VerticalSync { get; set; }

    /// <summary>The user's language as it was at the start, whatever culture the game sets later.</summary>
    public static CultureInfo SystemCulture { get; set; } = CultureInfo.InvariantCulture;

    public static bool IsNetworkReachable { get; set; } = true;

    /// <summary>The kind of machine; nothing that identifies its owner.</summary>
    public static string DeviceModel => $"Desktop {System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier}";

    public static string GraphicsVendor { get; set; } = "";

    public static string GraphicsName { get; set; } = "Software";

    public static GraphicsApi GraphicsApi { get; set; }

    /// <summary>The driver's own text.</summary>
    public static string GraphicsVersion { get; set; } = "";

    /// <summary>The shading language's version times ten; 0 without one.</summary>
    public static int ShaderLevel { get; set; }

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>True while the game is in the background or covered.</summary>
    public static bool IsPaused { get; internal set; }

    public static bool IsInBackground { get; internal set; }

    /// <summary>Whether a screen of the platform lies over the game.</summary>
    public static bool IsCovered { get; internal set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Ends the program after this frame.</summary>
    public static void Quit() => IsQuitting = true;

    /// <summary>
    /// Raised when the player closes the window. A listener takes the close over and calls <see cref="Quit"/> when the
    /// game may end; without one the program ends at once.
    /// </summary>
    public static event Action? CloseRequested;

    /// <summary>The player closes the window: the game may finish its work, or ask, before it ends.</summary>
    public static void RequestClose()
    {
        if (CloseRequested is null) Quit();
        else CloseRequested();
    }

    public static void Minimise() => MinimiseRequested?.Invoke();

    public static void OpenUrl(string url) => UrlRequested?.Invoke(url);

    public static void Vibrate() => VibrationRequested?.Invoke();
}
