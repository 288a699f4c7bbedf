namespace Quillary.Game.Ads.Networks;

/// <summary>The mediation's calls and notices for one kind of advertisement.</summary>
public interface IAdChannel
{
    event Action<AdInfo>? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdInfo>? Clicked;

    event Action<AdInfo>? RevenuePaid;

    /// <summary>Hands an object, such as a bid, to the next load of the unit.</summary>
    void SetLocalExtra(string adUnitId, string key, object value);
}
