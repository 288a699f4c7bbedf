using Quillary.Desktop.Window;
using Quillary.Framework.Packages;
using Quillary.Game.Diagnostics.Developer;
using Quillary.StandIns.Ads;
using Quillary.StandIns.Device;
using Quillary.StandIns.Publisher;
using Quillary.Templates.Launch;
using SkiaSharp;

namespace Quillary.Desktop;

/// <summary>Puts the game together on an engine that a host has readied, be that the window or the headless player.</summary>
public static class GameSetup
{
    /// <summary>Gives the window its icon and the splash picture at once, so that it is not blank while the game is put together.</summary>
    public static void ShowSplash(GameWindow window)
    {
        if (AppResources.Load<Sprite>("splash") is { } splash)
        {
            window.Show((canvas, area) => canvas.DrawImage(splash.Texture.Image, area, new SKSamplingOptions(SKFilterMode.Linear)));
        }
        if (AppResources.Load<Sprite>("window_icon") is { } icon) window.SetIcon(icon.Texture);
    }

    public static void Start()
    {
        CipherKeys.Current.Validate();
        ServerConnection.Open();
        AssetRegistry.Scan(typeof(LaunchScene).Assembly);
        DesktopDevice.Install();
        PublisherLibrary.Install();
        HouseMediation.Install();
        if (Settings.Get<bool>("developer")) DeveloperMode.Start();
        SceneLoader.Load(LaunchScene.Name);
    }
}
