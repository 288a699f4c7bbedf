using Quillary.Desktop.Window;
using Quillary.Framework.Packages;
using Quillary.Game.Diagnostics.Developer;
using Quillary.StandIns.Ads;
using Quillary.StandIns.Device;
using Quillary.StandIns.Publisher;
using Quillary.Templates.Launch;

namespace Quillary.Desktop;

/// <summary>Puts the game together on an engine that a host has readied, be that the window or the headless player.</summary>
public static class GameSetup
{
    static Task<(Sprite? Splash, Sprite? Icon)>? splashRead;
    static Task? templatesScanned;

    /// <summary>
    /// Begins on other threads, while the window opens and its graphics are readied (about a quarter of a second of the
    /// main thread), what the splash and the start would do there after it: the splash picture and the window's icon
    /// read and decoded, then the splash bar's pictures, which the launch scene's first frame decoded in its own time,
    /// and the templates registered, and the local server started. <see cref="ShowSplash"/> and
    /// <see cref="Start"/> take what they find done. A host calls it before it opens the window; nothing else reads
    /// the program's resources or the templates meanwhile.
    /// </summary>
    public static void PrepareAhead()
    {
        if (splashRead is not null) return;
        splashRead = Task.Run(ReadSplash);
        templatesScanned = splashRead.ContinueWith(_ =>
        {
            ReadSplashBar();
            ScanTemplates();
        }, TaskScheduler.Default);
        ServerConnection.StartAhead();
    }

    static void ScanTemplates() => AssetRegistry.Scan(typeof(LaunchScene).Assembly);

    /// <summary>The program's resources keep what they load, so the launch scene finds these decoded.</summary>
    static void ReadSplashBar()
    {
        foreach (var picture in LaunchScene.BarPictures) _ = AppResources.Load<Sprite>(picture)?.Texture.Image;
    }

    static (Sprite? Splash, Sprite? Icon) ReadSplash()
    {
        var (splash, icon) = (AppResources.Load<Sprite>("splash"), AppResources.Load<Sprite>("window_icon"));
        _ = splash?.Texture.Image;
        _ = icon?.Texture.Image;
        return (splash, icon);
    }

    /// <summary>Gives the window its icon and the splash picture at once, so that it is not blank while the game is put together.</summary>
    public static void ShowSplash(GameWindow window)
    {
        var (splash, icon) = splashRead?.GetAwaiter().GetResult() ?? ReadSplash();
        splashRead = null;

        // Sampled as the scenes sample it, the picture goes onto the card once, with the smaller versions that the
        // splash's first frame draws it from; sampled without them, that frame had the card copy it, 100-150 ms.
        if (splash is not null) window.Show((canvas, area) => canvas.DrawImage(splash.Texture.Image, area, Painter.Sampling));
        if (icon is not null) window.SetIcon(icon.Texture);
        CompileAhead();
    }

    /// <summary>
    /// The programs come precompiled, but much of the framework's generic code, as the game uses it, does not, and the
    /// start would compile it on the main thread while the splash waits. The runtime notes what it had to compile in
    /// each start, and in the next one compiles that on spare cores ahead of need. It begins once the splash is up, so
    /// that the first picture does not wait for it.
    /// </summary>
    static void CompileAhead()
    {
        System.Runtime.ProfileOptimization.SetProfileRoot(App.DataFolder);
        System.Runtime.ProfileOptimization.StartProfile(StartProfileName);
    }

    /// <summary>The runtime's note of what the last start compiled, in the data folder.</summary>
    public const string StartProfileName = "start.jitprofile";

    public static void Start()
    {
        CipherKeys.Current.Validate();
        ServerConnection.Open();
        Interlocked.Exchange(ref templatesScanned, null)?.GetAwaiter().GetResult();
        ScanTemplates();
        DesktopDevice.Install();
        PublisherLibrary.Install();
        HouseMediation.Install();
        if (Settings.Get<bool>("developer")) DeveloperMode.Start();
        SceneLoader.Load(LaunchScene.Name);
    }
}
