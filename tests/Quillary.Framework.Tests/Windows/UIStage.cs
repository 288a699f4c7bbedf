using Quillary.Framework.Events;
using Quillary.Framework.Windows;
using Quillary.Templates;

namespace Quillary.Tests.Windows;

/// <summary>A running engine with the window manager and its real UI root. Any logged error that is not claimed fails the test.</summary>
sealed class UIStage : IDisposable
{
    int claimedErrors;

    public UIStage(int screenWidth = 1080, int screenHeight = 1920)
    {
        Screen.Configure(screenWidth, screenHeight);
        ShippedContent.Open();
        Manager = UIManager.Instance;
        Host.Wait(1);
    }

    public HeadlessHost Host { get; } = new();

    public UIManager Manager { get; }

    public static void PressBack() => AppEventManager.SendEvent(AppEventType.SDK_Android_BackKey_);

    /// <summary>An empty rectangle; on the root canvas, below all windows, unless it is given a parent.</summary>
    public Transform Node(float width, float height, float x = 0, float y = 0, SceneNode? parent = null)
    {
        var node = new SceneObject("Node", (parent ?? Manager.Root).Transform).Transform;
        (node.Size, node.AnchoredPosition) = (new(width, height), new(x, y));
        return node;
    }

    /// <summary>A white box that catches the pointer and carries the component.</summary>
    public T Box<T>(T component, float width = 200, float height = 200, float x = 0, float y = 0) where T : Component
    {
        var box = Node(width, height, x, y).SceneObject;
        box.AddComponent<Image>();
        return box.AddComponent(component);
    }

    /// <summary>The colour that is drawn at a point of the canvas.</summary>
    public Color ColorAt(float x, float y)
    {
        Host.Step();
        var pixel = SceneRenderer.Capture(108, 192).GetPixels()[(int)(y / 10 + 96) * 108 + (int)(x / 10 + 54)];
        return new(MathF.Round(pixel.R, 1), MathF.Round(pixel.G, 1), MathF.Round(pixel.B, 1));
    }

    public string[] ClaimErrors()
    {
        string[] fresh = [.. Host.Errors.Skip(claimedErrors).Select(entry => entry.Message)];
        claimedErrors += fresh.Length;
        return fresh;
    }

    public void Dispose()
    {
        var unexpected = ClaimErrors();
        Host.Dispose();
        Assert.Empty(unexpected);
    }
}
