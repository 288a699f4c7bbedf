/*
 * Shows the splash, starts the game, then runs frames until it quits.
 */
using Quillary.Desktop;

return DesktopProgram.Run("Quillary", DataFolder.DefaultPath, host =>
{
    GameSetup.ShowSplash(host.Window);
    GameSetup.Start();
    host.Run();
}, GameSetup.PrepareAhead);
