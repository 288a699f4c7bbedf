using Quillary.Game.Cloud.Account;
using Quillary.Game.Publisher.Facades;
using Quillary.Game.Publisher.Facades.Accounts;
using Quillary.Game.Publisher.Facades.Payments;
using Quillary.Game.Publisher.Facades.Push;
using Quillary.Game.Publisher.Facades.Rating;
using Quillary.Game.Publisher.Facades.Tracking;

namespace Quillary.Game.Publisher;

/// <summary>
/// The game's one door to the publisher's library: it turns requests into facade calls, and their answers into
/// callbacks and app events. Each kind of request keeps one waiting callback, which a newer request replaces.
/// </summary>
public partial class SDKManager : SDKBase, HVSdk.IDelegate
{
    const string CountryCodeKey = "_country_code_";

    static SDKManager? _instance;

    string _countryCode = "";
    string _distinctId = "";

    /// <summary>Null until <see cref="Init"/>, which is among the first things that a launch does.</summary>
    public static SDKManager Instance => _instance!;

    /// <summary>As the library reported it in this run or an earlier one; empty when it never has.</summary>
    public string CountryCode => _countryCode != "" ? _countryCode : GamePrefs.GetString(CountryCodeKey);

    public static void Init()
    {
        if (_instance != null) return;
        var holder = new SceneObject(nameof(SDKManager));
        AccountManager.Service = _instance = holder.AddComponent<SDKManager>();
        holder.KeepAcrossScenes();
    }

    public bool IsSDKInstalled() => HVSdk.Instance.IsSdkInstalled();

    /// <summary>The id under which the analytics know this installation.</summary>
    public string GetSDKUserID()
    {
        if (_distinctId == "") _distinctId = HVThinkingGame.Instance.GetDistinctId();
        return _distinctId;
    }

    public void OnSdkInstallSuccess(string config)
    {
        Log($"Halvorn SDK successfully installed, config: {config}.");
        HalvornCacheLogin();
        SendProperty("u_tga_distinctid", GetSDKUserID(), SDKPropertyType.SetUserProperty, toAnalyticsChannel: true);
    }

    public void OnSdkInstallError(HVError error) => LogError($"Halvorn SDK init failed. error: {error.ErrorCode}");

    protected override void OnInit()
    {
        base.OnInit();
        InitHalvornSDK();
    }

    /// <summary>Empties the slot before its callback runs, so that the callback may make the next request.</summary>
    static void Answer<T>(ref Action<T>? slot, T result) => Interlocked.Exchange(ref slot, null)?.Invoke(result);

    void InitHalvornSDK()
    {
        HVSdkUtils.Instance.SetUtilDelegate(this);
        HVAccount.Instance.SetDelegate(this);
        HVAppRate.Instance.SetDelegate(this);
        HVPayment.Instance.SetDelegate(this);
        HVPush.Instance.SetDelegate(this);
        HVSdk.Instance.SetDelegate(this).Install();
    }
}
