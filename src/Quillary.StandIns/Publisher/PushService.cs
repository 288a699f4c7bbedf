/*
 * Answers push requests as if permission had been granted; both status methods differ only in the
 * callback they name.
 */
using System.Security.Cryptography;
using Quillary.Game.Publisher.Facades.Push;

namespace Quillary.StandIns.Publisher;

/// <summary>Registers for push messages, none of which ever comes.</summary>
sealed class PushService : LibraryService
{
    public void getAppNotificationAuthorizationStatus() => ReportStatus("OnGetNotificationAuthorizationStatus");

    public void showNotificationSettings() => ReportStatus("OnNotificationAuthorizationStatus");

    /// <summary>
    /// Called by CoreService once an install succeeds, not by the game. The token is random and
    /// made anew at each call, so nothing may rely on it between runs.
    /// </summary>
    internal void Register() =>
        Answer("OnSdkPushRegisterReadyMessage", new() { ["isRegister"] = true, ["pushToken"] = "push-" + RandomNumberGenerator.GetHexString(24) });

    void ReportStatus(string callbackName) => Answer(callbackName, new() { ["status"] = (int)HVNotificationAuthorizationStatus.Authorized });
}
