namespace Quillary.Game.Utilities;

/// <summary>Well-known folders of the asset packages.</summary>
public static class GamePathDefine
{
    public const string LevelItemSpritePath = "Assets/BundleRes/Level/Sprite/ContainerItem";
    public const string SkeletonPath = "Assets/BundleRes/Skeletons";
}
