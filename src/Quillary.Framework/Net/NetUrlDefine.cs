namespace Quillary.Framework.Net;

/// <summary>The URL formats of the game server and the CDN, and the loader's error texts.</summary>
public static class NetUrlDefine
{
    public const string kProtocolPrefixs = "https://";
    public const string kProtocolPrefixs_Http = "http://";
    public const string kAPIVersion = "1.0";

    public const string UrlErrorStr = "url is null";
    public const string AbortStr = "abort by logic";
    public const string a404Before = "404 before";
    public const string RequestTimeOutStr = "time out";
    public const string AbortStrByEditor = "abort by editor";
    public const string AssetBundleCreatError = "assetBundle creat error";
    public const string NetError = "no internet connection";
    public const string UnknowError = "unknow error";

    static List<string>? cdnHosts;

    /// <summary>Scheme and host of the game server, set by the program at start; null when it runs without one.</summary>
    public static string? ServerAddress { get; set; }

    /// <summary>{0} is the method, {1} the query and {2} the method's version.</summary>
    public static string prd_Url => ServerAddress + "/qrlp01/{2}/{0}?{1}";

    /// <summary>The media hosts, without scheme or slash, in the order they are tried.</summary>
    public static List<string> kCDNUrlPrefixs => cdnHosts ??= [.. ServerSettings.Current.CdnHosts];

    public static string UrlFormat(string method, string paramStr, string version) => string.Format(prd_Url, method, paramStr, version);

    public static NetUrl GetInnerVideoUrl(string videoName) => OnCdn($"/vmd/{kAPIVersion}/inner_reward_ads/{videoName}.mp4");

    public static NetUrl GetEndingFrameUrl(string fileName) => OnCdn($"/vmd/{kAPIVersion}/ending_frames/{fileName}");

    public static string GetFAQPictureUrl(string fileName) => $"/vmd/{kAPIVersion}/faq_pics/{fileName}";

    static NetUrl OnCdn(string path) => new(path, useCDN: true, forceUseHttp: false);
}
