/*
 * Runs the advertisement branch of the win window. PrepareWheel resets the wheel at each show and
 * decides from the ad allowance whether it is offered. A press on the ad button draws a multiplier
 * by weight, brings the wheel to a segment that carries it, plays the advertisement and, if it was
 * watched, pays the extra coins and closes. _isWaitingForAd holds off both claim buttons from the
 * press until the advertisement has ended.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Level.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Level.Windows;

// Multiplying the coins: the multiplier is drawn first, and the wheel is then made to show it.
public sealed partial class LevelSuccessWindow
{
    public Turntable turnTable = null!;
    public Button btnAd = null!;
    public Label t2dAdTips = null!;
    public AdAllowance adAllowance = null!;

    bool canWatchAd;
    bool _isWaitingForAd;
    bool _isBlockingInput;
    int _shownSegment;

    /// <summary>The first segment with that multiplier that the pointer comes to, turning at the end of its swing if it must.</summary>
    public static int NearestSegment(float multiplier, int from, bool forward)
    {
        // With 5 segments and from at 3, onward is 3, 4, 5 and backward is 3, 2, 1, so a forward
        // search tries 3, 4, 5, 3, 2, 1. Both lists begin with from, so a match under the pointer
        // wins. Multipliers are compared by their whole part, and First throws when none matches.
        var onward = Enumerable.Range(from, GameConst.TurnTableRate.Count - from + 1);
        var backward = Enumerable.Range(1, from).Reverse();
        return (forward ? onward.Concat(backward) : backward.Concat(onward)).First(segment => (int)MultiplierOf(segment) == (int)multiplier);
    }

    static float MultiplierOf(int segment) => GameConst.TurnTableRate[segment - 1].Multiplier;

    static LevelTurntableRandomData Draw()
    {
        var lots = new RandomTool.WeightedRandom<LevelTurntableRandomData>();
        foreach (var (i, (multiplier, weight)) in GameConst.TurnTableRate.Index()) lots.AddItem(new(i + 1, multiplier), weight);
        return lots.GetRandomItem();
    }

    void PrepareWheel()
    {
        _isWaitingForAd = false;
        // Segments count from 1, so 0 makes the first report from the wheel write the texts.
        _shownSegment = 0;
        turnTable.Init(RefreshAdText);
        canWatchAd = ShowAllowance();
        btnAd.SceneObject.SetActive(canWatchAd);
        turnTable.SceneObject.SetActive(canWatchAd);
    }

    bool ShowAllowance() => adAllowance.Show(GlobalConfigKey.DailyAdsDoubleCoinsNum, (int)CounterType.DoubleCoinsAdCount);

    void RefreshAdText(Turntable.TurntableData pointed)
    {
        if (pointed.Index == _shownSegment) return;

        _shownSegment = pointed.Index;
        var multiplier = MultiplierOf(pointed.Index);
        t2dAdCoin.Text = FormattableString.Invariant($"{multiplier * GetBaseCoinNum()}");
        t2dAdTips.SetPlainText(DataHelper.GetLocalizationText("success_claim_times", DataHelper.GetLocalizationText("main_botton_5"), multiplier));
    }

    void OnAdBtnClick()
    {
        if (HasChosen) return;

        // Set before the wheel moves, so that neither button answers while it turns or the
        // advertisement runs.
        _isWaitingForAd = true;
        var multiplier = Draw().Ratio;
        Page_Finish(Action_Page_Finish.claimx3, (int)multiplier);

        var current = turnTable.GetCurIndex();
        var chosen = NearestSegment(multiplier, current, turnTable.isMoveForward);
        if (chosen == current)
        {
            turnTable.Pause();
            WatchAd(multiplier);
            return;
        }

        BlockInput(true);
        turnTable.Move2Index(chosen, () =>
        {
            BlockInput(false);
            WatchAd(multiplier);
        });
    }

    void WatchAd(float multiplier)
    {
        var reloadDelay = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.AdsVideoReloadDelay);
        UIAdLogicCtrl.Instance.WatchAllAdWithCheckTip(Scenes_ShowAd.claimx3, OnAdEnded, startCD: true, reloadDelay);

        void OnAdEnded(bool watched)
        {
            _isWaitingForAd = false;
            if (watched) PayMultiplied(multiplier);
            else turnTable.Restart();
        }
    }

    void PayMultiplied(float multiplier)
    {
        var total = (int)(multiplier * GetBaseCoinNum());
        LogHelper.LogInfo($"胜利结算 rate {multiplier} total coins {total}");
        // Only the part above the plain coins is added, since those are paid already: 50 coins at
        // 2.5 show a total of 125 and add 75.
        ItemData.Instance.AddSingleItemWithParams(GameConst.ID_Gold, (int)((multiplier - 1) * GetBaseCoinNum()), PropChangedReason.LevelComplete);
        CloseWindow(total, isAd: true, _sequenceMap);
        CommonCounterManager.Instance.Add_Count(CounterType.DoubleCoinsAdCount, 1);
        ShowAllowance();
    }

    void BlockInput(bool block)
    {
        // Keeps shows and hides of the mask paired, so OnBeforeHide may unblock without knowing
        // whether a block is on.
        if (block == _isBlockingInput) return;

        _isBlockingInput = block;
        if (block) Window_TopMask.ShowView();
        else Window_TopMask.HideView();
    }

    /// <summary>A segment of the wheel, from 1, and its multiplier.</summary>
    public readonly record struct LevelTurntableRandomData(int Index, float Ratio);
}
