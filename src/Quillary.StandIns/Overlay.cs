namespace Quillary.StandIns;

/// <summary>Something that a stand-in draws over the game, outside its windows and scenes.</summary>
public abstract class Overlay : Component
{
    /// <summary>Raised once, when it has left the screen.</summary>
    public event Action? Closed;

    public void Close()
    {
        if (!SceneObject.ActiveSelf) return;
        if (Keyboard.Interceptor == OnKey) Keyboard.Interceptor = null;
        SceneObject.SetActive(false);
        SceneObject.Destroy();
        Closed?.Invoke();
    }

    /// <summary>Makes the overlay on a canvas of its own. The game's windows lie at depth 10, the splash at 100.</summary>
    protected static T Create<T>(int depth) where T : Overlay, new()
    {
        var canvas = OverlayCanvas.Create(typeof(T).Name, depth);
        canvas.KeepAcrossScenes();
        return canvas.AddComponent<T>();
    }

    /// <summary>Keeps the keys from the game until this is closed.</summary>
    protected void TakeKeys() => Keyboard.Interceptor = OnKey;

    protected virtual void OnBackKey() => Close();

    void OnKey(Key key)
    {
        if (key == Key.Escape) OnBackKey();
    }
}
