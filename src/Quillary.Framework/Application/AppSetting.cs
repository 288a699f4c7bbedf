namespace Quillary.Framework.Application;

/// <summary>The framework's constants.</summary>
public static class AppSetting
{
    public const string AppName = "CframeWork";
    public const int designWidth = 1080;
    public const int designHeight = 1920;

    /// <summary>Seconds that the splash stays once the home scene is ready.</summary>
    public const float EnterMenuDelayTime = 0.75f;

    public const float TipScale = 1;
    public const float TipOffsetY = 0;
    public const float DetermineScale = 1;

    public const string DefaultPackageName = AssetRegistry.DefaultPackage;
    public const string DefaultHotFixPackageName = "HotFix";
    public const string ConfigPackageName = "Config";
    public const string PakcageConfigName = "PkgSOConfig";
    public const string MenuSceneName = "Menu";

    public const string ThreadCulture = "en-US";
    public const int targetFrameRate = 60;

    // What a phone would use. A desktop window syncs, and runs on without the focus until it is minimised.
    public const bool openVSync = false;
    public const bool openRunInBackground = false;

    public static readonly DateTime BeginingDt = new(1970, 1, 1);

    public static string DataEncryptKey => CipherKeys.Current.SaveFileKey;
}
