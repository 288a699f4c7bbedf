namespace Quillary.StandIns.Overlays;

/// <summary>Something that a stand-in draws over the game, outside its windows and scenes.</summary>
public abstract class Overlay : Component
{
    /// <summary>Those that keep the keys from the game, in the order of opening. An advertisement can come over an open sheet.</summary>
    static readonly List<Overlay> keyTakers = [];

    /// <summary>Raised once, when it has left the screen.</summary>
    public event Action? Closed;

    public void Close()
    {
        if (!SceneObject.ActiveSelf) return;
        if (keyTakers.Remove(this) && keyTakers.Count == 0) Keyboard.Interceptor = null;
        SceneObject.SetActive(false);
        SceneObject.Destroy();
        Closed?.Invoke();
    }

    /// <summary>Makes the overlay on a canvas of its own.</summary>
    protected static T Create<T>(OverlayDepth depth) where T : Overlay, new()
    {
        var canvas = OverlayCanvas.Create(typeof(T).Name, (int)depth);
        canvas.KeepAcrossScenes();
        return canvas.AddComponent<T>();
    }

    /// <summary>Keeps the keys from the game until this is closed.</summary>
    protected void TakeKeys()
    {
        keyTakers.Add(this);
        Keyboard.Interceptor = OnKey;
    }

    protected virtual void OnBackKey() => Close();

    static void OnKey(Key key)
    {
        if (key == Key.Escape) keyTakers[^1].OnBackKey();
    }
}
