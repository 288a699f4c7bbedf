namespace Quillary.Game.Publisher.Facades.Tracking;

/// <summary>The analytics channels, as bits for <see cref="HVSdk.TraceData"/>.</summary>
public static class HVDataChannelType
{
    /// <summary>
    /// Minus one has every bit set, including 16, so a plain bit test also finds ADJUST in it.
    /// </summary>
    public const int ALL_NOINCLUDE_ADJUST = -1;
    /// <summary>
    /// Each channel is its own power of two, so FACEBOOK | BI gives 5.
    /// </summary>
    public const int FACEBOOK = 1;
    public const int THINKINGGAME = 2;
    public const int BI = 4;
    public const int RUM = 8;
    public const int ADJUST = 16;
    public const int GOOGLE_ANALYTICS = 32;
    public const int SELF_ATTRIBUTION_BI = 64;
    public const int BYTEDANCE = 128;
    public const int KUAISHOU = 256;
    public const int TENCENT = 512;
}
