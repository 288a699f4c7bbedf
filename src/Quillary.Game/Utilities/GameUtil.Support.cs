/*
 * Opens the legal pages and starts a support mail through SDKManager, with the addresses taken
 * from SupportSettings. GotoEmail_ContactUs joins the mailbox, the fixed subject and the body from
 * GetEmailDefualtContent, which gathers the account and device details afresh on each call.
 */
using Quillary.Game.Cloud.Account;
using Quillary.Game.Publisher;

namespace Quillary.Game.Utilities;

public static partial class GameUtil
{
    public const string FeedbackSubject = "Quillary Puzzle Game - Player Feedback";

    /// <summary>
    /// A double, so that the division keeps its fraction: 1610612736 free bytes are written as
    /// 1.50G.
    /// </summary>
    private const double BytesPerGigabyte = 1 << 30;

    public static void OpenUrl_PrivacyPolicy() => SDKManager.Instance.OpenWebView(SupportSettings.Current.PrivacyPolicyUrl, "Privacy Policy");

    public static void OpenUrl_TermsService() => SDKManager.Instance.OpenWebView(SupportSettings.Current.TermsUrl, "Terms of Use");

    public static void GotoEmail_ContactUs() => SDKManager.Instance.SendEMail(SupportSettings.Current.Mailbox, FeedbackSubject, GetEmailDefualtContent());

    /// <summary>The body of a support mail: room to write, then the details that support needs.</summary>
    public static string GetEmailDefualtContent()
    {
        var sdk = SDKManager.Instance;
        var rule = new string('#', 27);
        // Invariant formatting keeps the decimal point in FreeSpace whatever language the device
        // uses, so the details read the same in each mail.
        return new string('\n', 9) + FormattableString.Invariant($"""
            ***Please don't delete the information below.***
            {rule}
            AccountID:{sdk.Zrid}
            Distinct ID:{sdk.GetSDKUserID()}
            Version:{sdk.GetAppVersion()}
            PackageName:{nameof(Quillary)}
            Device Model:{App.DeviceModel}
            Platform:{App.PlatformName}
            OSVersion:{App.SystemDescription}
            Region:{DeviceLanguage.Current}, {sdk.CountryCode}
            SignInStatus:{AccountManager.Instance.AccountType}
            FreeSpace:{sdk.GetFreeStorageSpace() / BytesPerGigabyte:0.00}G
            {rule}
            {rule}#
            ***Please don't delete the information above.***
            """);
    }
}
