using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Spawner;

/// <summary>
/// Decides which goods stand where. Goods are made in whole triples and wait in a pool for each kind; the board is
/// built from the front backwards, each layer completing kinds that the one before it left short.
/// </summary>
public sealed partial class LevelItemsSpawner
{
    const int TripleSize = LevelEntities.TripleSize;
    const int WinStreak = 1;
    const int LoseStreak = 2;
    const int WeightStep = 10;

    readonly List<int> _fakeItems = [];
    readonly List<int> _totalIdList = [];
    readonly Dictionary<int, int> _idWeightDic = [];
    LevelEntities _entities = null!;
    SpawnConfig _levelAdjustConfig = new();

    /// <summary>Every good made for this attempt that has to leave the board.</summary>
    public int TotalRemoveCount { get; private set; }

    public SpawnConfig LevelAdjustConfig => _levelAdjustConfig;

    static GameLevel Level => LevelControl.Instance.Level!;

    static TbLevelData LevelRow => Level.Config();

    List<ContainerBase> Containers => _entities.Containers;

    List<ContainerNormal> NormalContainers => _entities.NormalContainers;

    public void Init(LevelEntities entities)
    {
        _entities = entities;
        AdjustConfig();
    }

    public void AdjustConfig()
    {
        var row = LevelRow;
        var config = _levelAdjustConfig = new SpawnConfig
        {
            RemoveGroupNum = row.RemoveGroupNum,
            ContainerItems = [.. row.ContainerItems],
            FakeNum = row.FakeNum,
            InitEmptyNum = row.InitEmptyNum,
            InitRemoveGroupNum = row.InitRemoveGroupNum,
            FillGroupNum = row.FillGroupNum,
            BingoRate = row.BingoRate,
        };
        if (!Level.IsNormalLevel() || GetAdjustConfigId() is not { } id) return;

        var adjust = TableHelper.Configs.TbLevelDifficultyAdjust.Get(id);
        LogHelper.Log($"关卡难度调整 配置id {id}");
        LogHelper.Log("调整前 " + JsonHelper.ToJson(config));
        config.InitEmptyNum += adjust.InitEmptyNumAdjust;
        config.InitRemoveGroupNum += adjust.InitRemoveGroupNumAdjust;
        config.FillGroupNum += adjust.FillGroupNumAdjust;
        LogHelper.Log("调整后 " + JsonHelper.ToJson(config));
    }

    /// <summary>The last adjustment row that the player's streak has reached. A win streak goes before a lose streak.</summary>
    public static int? GetAdjustConfigId()
    {
        var record = UserData.Instance.GetLevelData();
        var (type, streak) = record.WinCount > 0 ? (WinStreak, record.WinCount) : (LoseStreak, record.LoseCount);
        if (streak <= 0) return null;
        return TableHelper.Configs.TbLevelDifficultyAdjust.DataList.LastOrDefault(row => row.Type == type && row.Count <= streak)?.Id;
    }

    public void SetIdWeightDic()
    {
        var kinds = _levelAdjustConfig.ContainerItems;
        for (var position = 0; position < kinds.Count; position++) _idWeightDic.TryAdd(kinds[position], position * WeightStep);
    }

    public int GetIdListSortWeight(int id) => _idWeightDic.TryGetValue(id, out var weight) ? weight : _idWeightDic[id] = 0;

    /// <summary>Heaviest first.</summary>
    public void SortIdListByWeight(List<int> list) => list.Sort((a, b) => GetIdListSortWeight(b).CompareTo(GetIdListSortWeight(a)));

    public void AddTotalRemoveCount(int num) => TotalRemoveCount += num;

    public void ClearRes()
    {
        _totalIdList.Clear();
        _totalCanUseIdList.Clear();
        _totalSpawnPools.Clear();
        _idWeightDic.Clear();
        _fakeItems.Clear();
        TotalRemoveCount = 0;
    }

    /// <summary>Makes a good that is not on the board yet.</summary>
    public ContainerItemBase CreateItem(SpawnItemData data)
    {
        var good = Level.ObjPool.Get<ContainerItemBase>(ContainerItemBase.GetResPath(data.ItemId, data.IsFake));
        good.Init(data);
        return good;
    }

    public bool CanBingoPut() => RandomTools.GetResultWithProbability(_levelAdjustConfig.BingoRate);

    ContainerItemBase Place(SpawnItemData data, ContainerGroupSlot slot)
    {
        var good = CreateItem(data);
        slot.ContainerGroup.Fill(slot.Index, good);
        return good;
    }

    /// <summary>Those that pass, or all of them when none does.</summary>
    static List<T> Prefer<T>(List<T> candidates, Predicate<T> isBetter) => candidates.Exists(isBetter) ? candidates.FindAll(isBetter) : candidates;

    static T TakeRandom<T>(List<T> list)
    {
        var taken = StaticTool.GetRandomElement(list);
        list.Remove(taken);
        return taken;
    }

    /// <summary>One good, from the deal until it is cleared. A refresh puts the same record back, so a disguise lasts.</summary>
    public sealed class SpawnItemData
    {
        public int ItemId;
        public bool IsFake;
    }
}
