/*
 * Spends one loaded advertisement per showing. Show only accepts the request; a frame later Open
 * takes the stock and either reports DisplayFailed or opens a PosterView, whose events it passes
 * on to the game. Covering and uncovering the engine loop brackets the poster's life.
 */
using Quillary.Game.Ads.Networks;
using Quillary.StandIns.Ads.Views;

namespace Quillary.StandIns.Ads;

/// <summary>Plays a poster over the game, with a phone's order of events: displayed, app paused, revenue, reward, app resumed, hidden.</summary>
sealed class HouseFullScreenChannel(AdType kind, string format, double revenue) : HouseChannel(kind, format, revenue), IFullScreenChannel
{
    /// <summary>
    /// Set from an accepted Show until Open runs, so that a second Show in between cannot queue an
    /// Open that would find no stock.
    /// </summary>
    bool isOpening;

    public event Action<AdInfo>? Displayed;

    public event Action<AdError>? DisplayFailed;

    public event Action<AdInfo>? RewardReceived;

    public event Action<AdInfo>? Hidden;

    public bool IsReady(string adUnitId) => Stock?.Info.AdUnitId == adUnitId;

    public void Show(string adUnitId)
    {
        if (isOpening || !IsReady(adUnitId)) return;
        isOpening = true;
        Later.Run(Open);
    }

    void Open()
    {
        // The stock is gone even if displaying then fails, so another load is needed before the
        // next Show.
        var (campaign, ad) = Stock!;
        (Stock, isOpening) = (null, false);
        if (App.IsCovered || AdStandInSettings.Current.DisplayFails.Contains(Kind))
        {
            DisplayFailed?.Invoke(new AdError(500, App.IsCovered ? "Something else is showing." : "The advertisement could not be displayed."));
            return;
        }

        var poster = PosterView.Open(campaign, isRewarded: Kind == AdType.Reward);
        poster.Tapped += () => NotifyClick(ad);
        poster.Earned += () => Notify(RewardReceived, ad);
        poster.Closed += () =>
        {
            // Uncovered before Hidden is told, so listeners find the game already running again.
            EngineLoop.SetCovered(false);
            Notify(Hidden, ad);
        };

        Notify(Displayed, ad);
        EngineLoop.SetCovered(true);
        NotifyRevenue(ad);
    }
}
