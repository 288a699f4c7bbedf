using Quillary.Framework.Windows;

namespace Quillary.Game.Dialogs;

/// <summary>A sample panel around the recycling list view. The game never opens it.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Panel_ReuseScrollRect : BaseWindow
{
    public const string TemplatePath = "Assets/Bundle/UI/Game/Panel_ReuseScrollRect";

    public Button btn_desc = null!;
    public Button btn_back = null!;

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btn_back.Clicked.AddListener(Hide);
    }
}
