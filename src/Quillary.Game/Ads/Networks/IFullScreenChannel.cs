namespace Quillary.Game.Ads.Networks;

/// <summary>A kind of advertisement that covers the game and pauses it. The game resumes before <see cref="Hidden"/> is raised.</summary>
public interface IFullScreenChannel : IAdChannel
{
    event Action<AdInfo>? Displayed;

    event Action<AdError>? DisplayFailed;

    /// <summary>Raised only for a rewarded video that was watched to its end.</summary>
    event Action<AdInfo>? RewardReceived;

    event Action<AdInfo>? Hidden;

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);
}
