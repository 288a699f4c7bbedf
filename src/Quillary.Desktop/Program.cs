using Quillary.Desktop;

return DesktopProgram.Run("Quillary", DataFolder.DefaultPath, host =>
{
    GameSetup.Start();
    host.Run();
});
