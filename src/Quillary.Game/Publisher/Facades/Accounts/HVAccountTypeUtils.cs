/*
 * Translates account types to the library's names and back by position: an entry's index in names
 * is the enum's value, so the two must change together.
 */
namespace Quillary.Game.Publisher.Facades.Accounts;

/// <summary>The names that account types have in the library's answers.</summary>
public static class HVAccountTypeUtils
{
    const string Unknown = "unknown";

    static readonly string[] names =
    [
        "express", "email", "facebook", "vk", "wechat", "googleplus", "gamecenter", Unknown, "mobile", "naver", "google",
        "cache", "apple", "twitter", Unknown, "huawei", "hvid", "googlepgs", "qq", "taptap", "cnmedia", "douyin",
    ];

    public static string ToString(HVAccountType type) => names.ElementAtOrDefault((int)type) ?? Unknown;

    /// <summary>
    /// Unknown is tested first because IndexOf would find it at 7. An unlisted name gives -1, which
    /// is ZRAccountTypeUnknown too.
    /// </summary>
    public static HVAccountType FromString(string? name) =>
        name == Unknown ? HVAccountType.ZRAccountTypeUnknown : (HVAccountType)Array.IndexOf(names, name);
}
