using System.ComponentModel;
using Quillary.Framework.Packages;

namespace Quillary.Framework.DevPanel;

/// <summary>
/// The developer's panel over the game: pages of labelled fields and buttons, built from the option containers that
/// are registered with it (see <see cref="DebugOption"/>). It opens and closes with F1 or the back-quote key while its
/// trigger is on, and is drawn on a canvas of its own above every window. Escape closes it.
/// </summary>
public static class DebugPanel
{
    /// <summary>The camera depth of its canvas, above the windows, the stand-ins' overlays and the frame rate.</summary>
    public const int OverlayDepth = 300;

    static readonly List<object> containers = [];
    static DebugPanelView? view;
    static Action<Key>? interceptedBefore;

    /// <summary>Raised with true when the panel has opened, and with false when it has closed.</summary>
    public static event Action<bool>? VisibleChanged;

    public static IReadOnlyList<object> Containers => containers;

    public static bool IsVisible => view.IsAlive() && view!.SceneObject.ActiveSelf;

    /// <summary>The panel's view while it is open.</summary>
    public static DebugPanelView? View => IsVisible ? view : null;

    /// <summary>Whether the keys open the panel. Switching it off closes an open panel.</summary>
    public static bool TriggerEnabled
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (value)
            {
                Keyboard.KeyPressed += OnGameKey;
            }
            else
            {
                Keyboard.KeyPressed -= OnGameKey;
                Hide();
            }
        }
    }

    public static void AddOptions(object container)
    {
        if (containers.Contains(container)) return;
        containers.Add(container);
        if (container is INotifyPropertyChanged notifying) notifying.PropertyChanged += OnOptionChanged;
        if (IsVisible) view!.Show(DebugOption.Pages(containers));
    }

    public static void RemoveOptions(object container)
    {
        if (!containers.Remove(container)) return;
        if (container is INotifyPropertyChanged notifying) notifying.PropertyChanged -= OnOptionChanged;
        if (IsVisible) view!.Show(DebugOption.Pages(containers));
    }

    public static void Toggle()
    {
        if (IsVisible) Hide();
        else Show();
    }

    /// <summary>Opens the panel, when its trigger is on.</summary>
    public static void Show()
    {
        if (!TriggerEnabled || IsVisible) return;
        if (!view.IsAlive() && (view = Create()) is null) return;

        view!.SceneObject.SetActive(true);
        (interceptedBefore, Keyboard.Interceptor) = (Keyboard.Interceptor, OnPanelKey);
        VisibleChanged?.Invoke(true);
        view.Show(DebugOption.Pages(containers));
    }

    public static void Hide()
    {
        if (!IsVisible) return;
        Keyboard.Focus = null;
        view!.SceneObject.SetActive(false);
        if (Keyboard.Interceptor == OnPanelKey) Keyboard.Interceptor = interceptedBefore;
        interceptedBefore = null;
        VisibleChanged?.Invoke(false);
    }

    static DebugPanelView? Create()
    {
        if (ResourceManager.Instance.LoadSync<SceneObject>(DebugPanelView.TemplatePath) is not { } template)
        {
            Log.Error($"DebugPanel: no template at {DebugPanelView.TemplatePath}");
            return null;
        }

        var overlay = OverlayCanvas.Create(nameof(DebugPanel), OverlayDepth);
        overlay.KeepAcrossScenes();
        return template.Clone(overlay.Transform).GetComponent<DebugPanelView>();
    }

    static void OnGameKey(Key key)
    {
        if (key is Key.F1 or Key.Backquote) Show();
    }

    // While the panel is open it has the keys, and a field of it that is being typed into has them first.
    static void OnPanelKey(Key key)
    {
        if (Keyboard.Focus is { } typing) typing.OnKey(key);
        else if (key is Key.Escape or Key.F1 or Key.Backquote) Hide();
    }

    static void OnOptionChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (sender is not null && IsVisible) view!.Refresh(sender, change.PropertyName);
    }
}
