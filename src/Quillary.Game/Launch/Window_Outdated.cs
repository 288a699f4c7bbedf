using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Publisher;

namespace Quillary.Game.Launch;

/// <summary>All that an app below the server's minimum version shows: the title picture, on which any tap asks again for the update.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_Outdated : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Window_Outdated";

    public Button screen = null!;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Normal;

    protected override void OnInit()
    {
        base.OnInit();
        screen.Clicked.AddListener(AskForUpdate);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        AskForUpdate();
    }

    static void AskForUpdate() => Window_CommonPopView.ShowView(new()
    {
        title = "ERROR",
        tip = "version_low_text",
        showCloseBtn = false,
        clickBgClose = false,
        action = _ => SDKManager.Instance.OpenUrl(GameInfo.storeURL),
    });
}
