namespace Quillary.Framework.Windows;

/// <summary>The templates that the framework loads by name, and the size they are made for.</summary>
public static class UIResourceDefine
{
    public const string pkgRootTemplatePath = "Assets/BundleRes/UI/App/UI Root";
    public const string EmptyWindowPath = "Assets/BundleRes/UI/App/EmptyWindow";
    public const string AttentionWindowPath = "Assets/BundleRes/UI/App/AttentionWindow";

    /// <summary>The canvas size that windows are designed for.</summary>
    public static readonly Vector2 DesignResolution = new(AppSetting.designWidth, AppSetting.designHeight);
}
