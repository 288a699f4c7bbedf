using Quillary.Desktop;
using Quillary.Framework.Packages;

return DesktopProgram.Run("Quillary", DataFolder.DefaultPath, host =>
{
    GameSetup.Start();
    if (AppResources.Load<Sprite>("window_icon") is { } icon) host.Window.SetIcon(icon.Texture);
    host.Run();
});
