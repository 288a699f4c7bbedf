using System.Text;
using System.Text.Json;
using Quillary.Framework.Packages;
using Quillary.Game.Tables.Schema;

namespace Quillary.Game.Tables;

/// <summary>
/// Builds the table set and hands it out. Each table comes from the server's stored override, else from its campaign
/// variant while that switch is on, else from the shipped file.
/// </summary>
public static class TableHelper
{
    public const string UseOverwriteConfigKey = "_UseOverwriteConfig_";
    public const string OverwriteConfigFileSuffix = "_iaa";

    private static bool isLoad;
    private static RemoteGameConfig? _remoteGameConfig;

    /// <summary>The tables; there from the first boot tool on.</summary>
    public static Tables Configs { get; private set; } = null!;

    /// <summary>The campaign switch, off at every launch.</summary>
    public static bool UseOverwriteConfig { get; set; }

    public static void Init()
    {
        InitRemoteGameConfig();
        LoadTables(forceReload: false);
        FinishInit();
    }

    /// <summary>
    /// The same as <see cref="Init"/>, but the texts, once read, are parsed and built into tables on another thread
    /// while frames go on. <see cref="Configs"/> is there when the task ends, and nothing may use it before.
    /// </summary>
    public static async Task InitAsync()
    {
        InitRemoteGameConfig();
        if (!isLoad)
        {
            isLoad = true;
            var sources = Tables.Names.Select(Tables.FileOf).ToDictionary(file => file, ReadSource);
            arrivedDuringBuild = [];
            try
            {
                Configs = await BackgroundWork.Run(() => new Tables(file => sources[file].Json));
            }
            finally
            {
                var arrived = arrivedDuringBuild;
                arrivedDuringBuild = null;
                if (Configs is not null) arrived.ForEach(OverwriteTables);
            }
        }

        FinishInit();
    }

    /// <summary>The server's overrides that came while the tables were being built, to replace tables once they are there.</summary>
    private static List<IReadOnlyDictionary<string, string>>? arrivedDuringBuild;

    private static void FinishInit()
    {
        PkgCenter.Instance.UnloadUnusedAssets(GameConst.ConfigPackageName);
        Log.Info($"TableHelper.Init: UseOverwriteConfig {UseOverwriteConfig}");
    }

    public static void InitRemoteGameConfig()
    {
        _remoteGameConfig = new RemoteGameConfig();
        _remoteGameConfig.Init();
        _remoteGameConfig.Load();
        _remoteGameConfig.Decode();
        _remoteGameConfig.Parse();
    }

    public static void LoadTables(bool forceReload = false)
    {
        if (isLoad && !forceReload) return;

        isLoad = true;
        Configs = new Tables(LoadJson);
    }

    public static JsonElement LoadJson(string file) => ReadSource(file).Json;

    /// <summary>What a table is built from: a stored override, already parsed, or a text still to be parsed.</summary>
    private readonly record struct TableSource(JsonElement? Parsed, string? Text)
    {
        public JsonElement Json => Parsed ?? Table.Parse(Text!);
    }

    /// <summary>Reads what the table's file stands for, through the packages, on the main thread.</summary>
    private static TableSource ReadSource(string file)
    {
        if (StoredOverride(file) is { } overridden) return new(overridden, null);

        if (UseOverwriteConfig && HasVariant(file))
        {
            file += OverwriteConfigFileSuffix;
            Log.Info($"TableHelper.LoadJson: using {file}");
        }

        return new(null, ShippedText(file));
    }

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    /// <summary>Whether the server has answered in this run and an override of that table is stored.</summary>
    public static bool RemoteConfigIsReady(string key)
    {
        var isReady = _remoteGameConfig is { IsReady: true } remote && !string.IsNullOrEmpty(remote.GetConfig(key));
        Log.Info($"RemoteConfigIsReady {key}:{isReady}");
        return isReady;
    }

    /// <summary>Turns the campaign switch on exactly for players who came from one of the listed install campaigns.</summary>
    public static void CheckOverwriteGameConfig(object? args)
    {
        var before = UseOverwriteConfig;
        var campaign = UserData.Instance.InstallCampaign;
        var campaigns = DataHelper.GetGlobalConfig_String(GlobalConfigKey.SwitchConfigIAACampaign);
        if (!string.IsNullOrEmpty(campaign) && !string.IsNullOrEmpty(campaigns))
        {
            var listed = campaigns.Split(',').Contains(campaign, StringComparer.OrdinalIgnoreCase);
            if (listed != before) OverwriteGameConfig(listed);
        }

        StatisticsHelper.SetProperty.UseGameConfig(UseOverwriteConfig);
        Log.Info($"TableHelper.CheckOverwriteGameConfig: {before} => {UseOverwriteConfig}");
    }

    public static void OverwriteGameConfig(bool use)
    {
        Log.Info($"TableHelper.OverwriteGameConfig: {use}");
        UseOverwriteConfig = use;
        GamePrefs.SetBool(UseOverwriteConfigKey, use);
        GamePrefs.Save();
        OverwriteConfigs(use);
    }

    /// <summary>Reloads each table that has a campaign variant, from the variant or from its shipped file.</summary>
    public static void OverwriteConfigs(bool use)
    {
        var texts = new Dictionary<string, string>();
        foreach (var name in Tables.Names.Where(name => HasVariant(Tables.FileOf(name))))
        {
            var file = Tables.FileOf(name) + (use ? OverwriteConfigFileSuffix : "");
            texts[name] = ShippedText(file);
            Log.Info($"TableHelper.OverwriteConfigs: {name} from {file}");
        }

        Log.Info($"TableHelper.OverwriteConfigs: count {texts.Count}");
        OverwriteTables(texts);
    }

    /// <summary>Replaces tables while the game runs, by exact class name. A text that does not read leaves its table as it was.</summary>
    public static void OverwriteTables(IReadOnlyDictionary<string, string> tableConfigs)
    {
        if (arrivedDuringBuild is { } waiting)
        {
            waiting.Add(tableConfigs);
            Log.Info($"TableHelper.OverwriteTables: count {tableConfigs.Count} once the tables are built");
            return;
        }

        var replaced = new List<string>();
        foreach (var (name, text) in tableConfigs)
        {
            if (!string.IsNullOrEmpty(text) && TryReplace(name, text)) replaced.Add(name);
        }

        if (replaced.Count > 0)
        {
            Configs.ResolveRef();
            GameEventManager.SendEvent(GameEventType.Data_GameConfig_Update_, replaced);
        }

        Log.Info($"TableHelper.OverwriteTables: count {replaced.Count}");
    }

    private static bool TryReplace(string name, string text)
    {
        if (!Tables.Names.Contains(name))
        {
            Log.Warning($"TableHelper.OverwriteTables: {name} not found");
            return false;
        }

        try
        {
            Configs.Replace(name, Table.Parse(text));
            Log.Info($"TableHelper.OverwriteTables: replaced {name}");
            return true;
        }
        catch (Exception error) when (Table.IsReadFailure(error))
        {
            Log.Error($"TableHelper.OverwriteTables: {name}: {error.Message}");
            return false;
        }
    }

    private static JsonElement? StoredOverride(string file)
    {
        var text = _remoteGameConfig?.GetConfig(file);
        if (string.IsNullOrEmpty(text)) return null;

        try
        {
            // Build it once on trial: a stored text with a bad row would otherwise stop this and every later launch.
            var json = Table.Parse(text);
            Tables.Build(Tables.Names.First(name => Tables.FileOf(name) == file), json);
            Log.Info($"TableHelper.LoadJson: {file} from the remote text");
            return json;
        }
        catch (Exception error) when (Table.IsReadFailure(error))
        {
            Log.Error($"TableHelper.LoadJson: ignoring the stored override of {file}: {error.Message}");
            return null;
        }
    }

    private static bool HasVariant(string file) =>
        ResourceManager.Instance.IsExistResPath(file + OverwriteConfigFileSuffix, GameConst.ConfigPackageName);

    private static string ShippedText(string file)
    {
        var asset = ResourceManager.Instance.LoadSync<TextAsset>(file, GameConst.ConfigPackageName)
            ?? throw new FileNotFoundException($"The package {GameConst.ConfigPackageName} has no table {file}.");
        var text = BytesToString(asset.Bytes);
        ResourceManager.Instance.Release_Asset(asset);
        return text;
    }
}
