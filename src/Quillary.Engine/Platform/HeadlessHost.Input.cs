namespace Quillary.Engine.Platform;

// What a person does and sees. Points are screen pixels from the bottom-left; every action steps the frames it needs.
public sealed partial class HeadlessHost
{
    /// <summary>Where the middle of an object's rectangle is on the screen.</summary>
    public static Vector2 ScreenPointOf(SceneNode target)
    {
        var camera = target.GetComponentInParent<Canvas>()?.Root.Camera ?? Camera.Main ?? throw new InvalidOperationException($"No camera shows {target}.");
        return camera.WorldToScreen(target.Transform.WorldRect.Center.WithZ());
    }

    public void MoveTo(Vector2 point)
    {
        InputQueue.PointerMoved(point);
        Step();
    }

    public void Press(Vector2 point)
    {
        InputQueue.PointerPressed(point);
        Step();
    }

    public void Release(Vector2? point = null)
    {
        InputQueue.PointerReleased(point ?? Pointer.Position);
        Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Clicks where the object is; whatever lies on top of it there gets the click.</summary>
    public void Click(SceneNode target) => Click(ScreenPointOf(target));

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Press(from);
        for (var i = 1; i <= frames; i++) MoveTo(Vector2.Lerp(from, to, i / (float)frames));
        Release(to);
    }

    public void TurnWheel(Vector2 point, float notches)
    {
        InputQueue.PointerMoved(point);
        InputQueue.WheelTurned(notches);
        Step();
    }

    public void PressKey(Key key)
    {
        InputQueue.KeyPressed(key);
        InputQueue.KeyReleased(key);
        Step();
    }

    public void Type(string text)
    {
        InputQueue.TextTyped(text);
        Step();
    }

    /// <summary>Draws the screen to a file, by default at half its size.</summary>
    public void SavePng(string path, int width = 540)
    {
        var picture = SceneRenderer.Capture(width, width * Screen.Height / Screen.Width);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
        picture.DestroyNow();
    }
}
