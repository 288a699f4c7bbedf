namespace Quillary.Framework.Packages;

/// <summary>The configs that the game server last sent, and each package's state.</summary>
public sealed class PkgGameRecordSaveData : BaseSaveData
{
    public List<PkgConfig> remotePackageConfigs = [];
    public Dictionary<string, PkgGamePackageState> dic_packageState = [];
}
