namespace Quillary.Framework.Windows;

/// <summary>The effect host of the upper pop-up layer.</summary>
public sealed class Window_Effect_Pop2 : Window_Effect_Pop
{
    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        base.OnInitProperty(ref property);
        property.windowType = UIWindowType.Popup2;
    }
}
