namespace Quillary.Game.Publisher.Facades.Accounts;

/// <summary>The kinds of account that the library knows. Express is the silent login with the device.</summary>
public enum HVAccountType
{
    ZRAccountTypeUnknown = -1,
    ZRAccountTypeExpress,
    ZRAccountTypeEmail,
    ZRAccountTypeFacebook,
    ZRAccountTypeVK,
    ZRAccountTypeWechat,
    ZRAccountTypeGooglePlus,
    ZRAccountTypeGameCenter,
    ZRAccountTypeNotSpecified,
    ZRAccountTypeMobile,
    ZRAccountTypeNaver,
    ZRAccountTypeGoogle,
    ZRAccountTypeCache,
    ZRAccountTypeApple,
    ZRAccountTypeTwitter,
    ZRAccountTypePlatform,
    ZRAccountTypeHuawei,
    ZRAccountTypeHvid,
    ZRAccountTypeGooglePgs,
    ZRAccountTypeQQ,
    ZRAccountTypeTapTap,
    ZRAccountTypeCnMedia,
    Douyin,
}
