using Quillary.Framework.Widgets.Tweens;
using Quillary.Game.Ads;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Level;

/// <summary>
/// Queues the windows' wishes to show or hide the banner, so that one window following another does not make it
/// flicker. Also reports the player's first move.
/// </summary>
public sealed class LevelSDK
{
    const float CheckSeconds = 0.05f;

    readonly TweenSequenceMap _sequenceMap = TweenSequenceMap.CreateSequenceMap();
    readonly List<LevelBannerOperateType> _operateCommands = [];
    GameLevel _level = null!;
    Sequence? _delayOperateBannerSeq;

    public enum LevelBannerOperateType
    {
        Show,
        Hide,
        None,
    }

    /// <summary>What was last asked for, which the banner may not have followed yet.</summary>
    public bool IsBannerShow { get; private set; }

    public void Init(GameLevel level)
    {
        _level = level;
        _operateCommands.Clear();
        GameEventManager.RegistEvent(GameEventType.PlayerFinishOneAction, OnPlayerFinishOneAction);
        StartDelayOperateBanner();
    }

    public void StartDelayOperateBanner()
    {
        _sequenceMap.RemoveSequence(_delayOperateBannerSeq);
        _delayOperateBannerSeq = _sequenceMap.AddSequence().ThenWait(CheckSeconds).Then(CheckCommands).Looped(Tween.Forever).Unscaled();
    }

    public void ShowBanner()
    {
        _operateCommands.Add(LevelBannerOperateType.Show);
        IsBannerShow = true;
        LevelControl.Log("添加展示Banner命令");
    }

    public void HideBanner()
    {
        _operateCommands.Add(LevelBannerOperateType.Hide);
        IsBannerShow = false;
        LevelControl.Log("添加隐藏Banner命令");
    }

    /// <summary>Drops two commands for each change of mind in the queue, then carries out at most one.</summary>
    public void CheckCommands()
    {
        for (var i = 0; i < _operateCommands.Count - 1; i++)
        {
            if (_operateCommands[i] == _operateCommands[i + 1]) continue;
            _operateCommands.RemoveRange(0, 2);
            i++;
        }

        if (_operateCommands.Count == 0) return;

        var ads = UIAdLogicCtrl.Instance;
        if (_operateCommands[0] == LevelBannerOperateType.Hide && ads.IsBannerShow) ads.HideBanner();
        if (_operateCommands[0] == LevelBannerOperateType.Show && !ads.IsBannerShow) ads.ShowBanner();
        _operateCommands.RemoveAt(0);
    }

    public void OnPlayerFinishOneAction(object? args)
    {
        var info = _level.LevelInfo;
        if (info.PlayerOperationCount++ == 0 && info.IsTimeRunBefore) StatisticsHelper.Send_Sort_Funnel(Action_SortFunnel.start);
    }

    public void ClearRes() => _operateCommands.Clear();

    public void Clear()
    {
        ClearRes();
        _sequenceMap.Clear();
        GameEventManager.DeleteEvent(GameEventType.PlayerFinishOneAction, OnPlayerFinishOneAction);
    }
}
