/*
 * Maps account types in both directions with two switches that must mirror each other, so a new
 * type needs an arm in both.
 */
using Quillary.Game.Publisher.Facades.Accounts;

namespace Quillary.Game.Publisher;

/// <summary>Converts between the game's account types and the publisher's.</summary>
public static class LoginAccountTypeUtils
{
    /// <summary>
    /// Device corresponds to Express. A type without an arm becomes Unknown, so converting it there
    /// and back loses the original value, while the four listed types survive the round trip.
    /// </summary>
    public static HVAccountType ToHVAccountType(LoginAccountType loginType) => loginType switch
    {
        LoginAccountType.Device => HVAccountType.ZRAccountTypeExpress,
        LoginAccountType.Facebook => HVAccountType.ZRAccountTypeFacebook,
        LoginAccountType.Google => HVAccountType.ZRAccountTypeGoogle,
        LoginAccountType.Apple => HVAccountType.ZRAccountTypeApple,
        _ => HVAccountType.ZRAccountTypeUnknown,
    };

    public static LoginAccountType FromHVAccountType(HVAccountType accountType) => accountType switch
    {
        HVAccountType.ZRAccountTypeExpress => LoginAccountType.Device,
        HVAccountType.ZRAccountTypeFacebook => LoginAccountType.Facebook,
        HVAccountType.ZRAccountTypeGoogle => LoginAccountType.Google,
        HVAccountType.ZRAccountTypeApple => LoginAccountType.Apple,
        _ => LoginAccountType.Unknown,
    };
}
