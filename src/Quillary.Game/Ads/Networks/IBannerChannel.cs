namespace Quillary.Game.Ads.Networks;

/// <summary>The banner, which the mediation loads when it is created and again with each refresh.</summary>
public interface IBannerChannel : IAdChannel
{
    event Action<AdInfo>? Expanded;

    event Action<AdInfo>? Collapsed;

    /// <summary>In points, for a banner as wide as the screen.</summary>
    float AdaptiveHeight { get; }

    /// <summary>The banner stays out of sight until it is shown.</summary>
    void Create(string adUnitId, Alignment position);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    void SetAutoRefresh(string adUnitId, bool on);
}
