using Quillary.Framework.Windows;

namespace Quillary.Tests.Windows;

public sealed class WindowDimTests : IDisposable
{
    readonly UIStage stage = new();

    UIManager Manager => stage.Manager;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Stacked_windows_dim_the_screen_once_and_the_lower_one_is_dimmed_by_the_upper()
    {
        stage.Box(new Image(), width: 1080, height: 1920);
        var lower = Manager.ShowWindow<Lower>()!;
        var panel = stage.Node(200, 200, parent: lower).SceneObject.AddComponent<Image>();
        Assert.Equal(0.1f, Brightness(0, 800), 2);
        Assert.Equal(1, Brightness(0, 0), 2);

        var upper = Manager.ShowWindow<Upper>()!;
        Assert.Equal(0.1f, Brightness(0, 800), 2);
        Assert.Equal(0.1f, Brightness(0, 0), 2);

        // Half way through the upper mask's fade the screen beneath stays as dark, and the lower panel is half dimmed.
        upper.BgMask!.Alpha = 0.45f;
        Assert.Equal(0.1f, Brightness(0, 800), 2);
        Assert.Equal(0.55f, Brightness(0, 0), 2);

        upper.Hide();
        Assert.Equal(0.1f, Brightness(0, 800), 2);
        Assert.Equal(1, Brightness(0, 0), 2);
        Assert.True(panel.IsAlive());
    }

    [Fact]
    public void A_darker_mask_beneath_a_lighter_one_keeps_its_darkness_for_the_screen()
    {
        stage.Box(new Image(), width: 1080, height: 1920);
        Manager.ShowWindow<Lower>();
        var upper = Manager.ShowWindow<Upper>()!;
        upper.BgMask!.Alpha = 0.5f;

        Assert.Equal(0.1f, Brightness(0, 800), 2);
    }

    /// <summary>The red of the pixel drawn at a point, measured from the canvas's centre, y up.</summary>
    float Brightness(float x, float y)
    {
        stage.Host.Step();
        var pixel = SceneRenderer.Capture(108, 192).GetPixels()[(int)(y / 10 + 96) * 108 + (int)(x / 10 + 54)];
        return pixel.R;
    }

    sealed class Lower : TestWindow;

    sealed class Upper : TestWindow;
}
