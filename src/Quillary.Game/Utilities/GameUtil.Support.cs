using System.Runtime.InteropServices;
using Quillary.Game.Cloud.Account;

namespace Quillary.Game.Utilities;

public static partial class GameUtil
{
    public const string FeedbackSubject = "Quillary Puzzle Game - Player Feedback";

    private const double BytesPerGigabyte = 1 << 30;

    public static void OpenUrl_PrivacyPolicy()
    {
        // TODO(SDKBase): OpenWebView with SupportSettings.Current.PrivacyPolicyUrl and the title "Privacy Policy".
    }

    public static void OpenUrl_TermsService()
    {
        // TODO(SDKBase): OpenWebView with SupportSettings.Current.TermsUrl and the title "Terms of Use".
    }

    public static void GotoEmail_ContactUs()
    {
        // TODO(SDKBase): SendEMail to SupportSettings.Current.Mailbox with FeedbackSubject and GetEmailDefualtContent().
    }

    /// <summary>The body of a support mail: room to write, then the details that support needs.</summary>
    public static string GetEmailDefualtContent()
    {
        // TODO(SDKManager): take accountId from zrid, distinctId from GetSDKUserID and country from CountryCode.
        var (accountId, distinctId, country) = ("", "", "");
        // TODO(SDKBase): take freeBytes from GetFreeStorageSpace.
        var freeBytes = 0L;
        var rule = new string('#', 27);
        return new string('\n', 9) + FormattableString.Invariant($"""
            ***Please don't delete the information below.***
            {rule}
            AccountID:{accountId}
            Distinct ID:{distinctId}
            Version:{App.Version}
            PackageName:{nameof(Quillary)}
            Device Model:{RuntimeInformation.RuntimeIdentifier}
            Platform:{(OperatingSystem.IsIOS() ? "iOS" : "Android")}
            OSVersion:{RuntimeInformation.OSDescription}
            Region:{DeviceLanguage.Current}, {country}
            SignInStatus:{AccountManager.Instance.AccountType}
            FreeSpace:{freeBytes / BytesPerGigabyte:0.00}G
            {rule}
            {rule}#
            ***Please don't delete the information above.***
            """);
    }
}
