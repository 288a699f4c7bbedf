using Quillary.Framework.Async;

namespace Quillary.Framework.Widgets.Texts;

/// <summary>Keeps its own rectangle as wide as a text, but no wider than that text's label.</summary>
public sealed class MyUnderLine : Component
{
    public MyText? myText;

    float recordWidth;

    public void SetWidth() => Transform.Width = recordWidth;

    protected override void OnCreate() => myText?.onWidthChange += FollowWidth;

    protected override void OnStart()
    {
        if (myText is not null) FollowWidth(myText.PreferredSize.X);
    }

    protected override void OnDestroy() => myText?.onWidthChange -= FollowWidth;

    // Text is laid out while the frame is drawn, which is too late to resize anything in it.
    void FollowWidth(float width)
    {
        recordWidth = MathF.Min(width, myText!.Transform.Width);
        AsyncHelper.WaitForNextFrame(SetWidth);
    }
}
