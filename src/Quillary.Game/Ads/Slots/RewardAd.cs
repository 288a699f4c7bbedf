using Quillary.Game.Ads.Networks;

namespace Quillary.Game.Ads.Slots;

/// <summary>The rewarded video. It pays only if the reward's notice comes between the show and the close.</summary>
public sealed class RewardAd(string adUnitId, string? bidderASlotId) : FullScreenAd(adUnitId, bidderASlotId)
{
    bool _gainReward;

    public override AdType Kind => AdType.Reward;

    protected override IFullScreenChannel Channel => AdServices.Mediation.Rewarded;

    protected override (int Width, int Height) BidSize => (320, 480);

    public override void Show()
    {
        _gainReward = false;
        base.Show();
    }

    public override void Dispose()
    {
        base.Dispose();
        Channel.RewardReceived -= OnRewardReceived;
    }

    protected override void Initialize()
    {
        Channel.RewardReceived += OnRewardReceived;
        base.Initialize();
    }

    protected override void OnClicked(AdInfo ad) => Log("{0} clicked", Kind);

    protected override void OnHidden(AdInfo ad)
    {
        Log("{0} closed, earned: {1}", Kind, _gainReward);

        // Whatever goes wrong in the screen that pays out, there must be a next video.
        try
        {
            onAdComplete?.Invoke(ad, _gainReward);
        }
        finally
        {
            _gainReward = false;
            Reload();
        }
    }

    void OnRewardReceived(AdInfo ad)
    {
        Log("{0} earned", Kind);
        _gainReward = true;
    }
}
