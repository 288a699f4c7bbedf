using Quillary.StandIns.Ads;
using Quillary.StandIns.Device;
using Quillary.StandIns.Publisher;
using Quillary.Templates.Launch;

namespace Quillary.Desktop;

/// <summary>Puts the game together on an engine that a host has readied, be that the window or the headless player.</summary>
public static class GameSetup
{
    public static void Start()
    {
        CipherKeys.Current.Validate();
        ServerConnection.Open();
        AssetRegistry.Scan(typeof(LaunchScene).Assembly);
        DesktopDevice.Install();
        PublisherLibrary.Install();
        HouseMediation.Install();
        SceneLoader.Load(LaunchScene.Name);
    }
}
