namespace Quillary.Framework.Packages;

/// <summary>The packages that ship with the app.</summary>
public static class PackageNames
{
    /// <summary>Templates, sprites, sounds and effects.</summary>
    public const string Default = AppSetting.DefaultPackageName;

    /// <summary>Tables and level layouts.</summary>
    public const string Config = AppSetting.ConfigPackageName;

    /// <summary>The app's own resources, which are never updated and need no loading.</summary>
    public const string Resources = "Resources";
}
