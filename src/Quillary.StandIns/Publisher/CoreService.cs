/*
 * Handles installation and writes events to the analytics file. A successful install also sets off
 * the push registration and the country report, through the same service objects that the bridge
 * hands to the game; a failed one does neither and leaves isInstalled as it was.
 */
using Quillary.Game.Publisher.Facades.Tracking;

namespace Quillary.StandIns.Publisher;

/// <summary>The library's installation, and the events that go to several channels.</summary>
sealed class CoreService(PushService push, UtilityService utilities) : LibraryService
{
    static readonly (int Bit, string Name)[] channelNames =
    [
        (HVDataChannelType.GOOGLE_ANALYTICS, AnalyticsFile.Analytics),
        (HVDataChannelType.THINKINGGAME, AnalyticsFile.Tga),
        (HVDataChannelType.FACEBOOK, AnalyticsFile.Social),
    ];

    bool isInstalled;

    public void install(string configuration)
    {
        if (Switches.InstallError != 0)
        {
            Answer("OnSdkInstallError", Error(Switches.InstallError));
            return;
        }

        Answer("OnSdkInstallSuccess", justBefore: () => isInstalled = true);
        push.Register();
        utilities.ReportCountry();
    }

    public bool isSdkInstalled() => isInstalled;

    public void startGameServer() => AnalyticsFile.Append(AnalyticsFile.Library, "game_server_start");

    public void logUserInfoUpdate(string serverId, string userId, string userName, string userLevel, string userVipLevel, bool isPaidUser) =>
        AnalyticsFile.Append(AnalyticsFile.Library, "user_info_update");

    /// <summary>
    /// Channels is a set of bits. With the bits of the first two entries set, one line is written
    /// under "analytics+tga", not one line for each channel; with no known bit, the channel is
    /// empty.
    /// </summary>
    public void traceData(string eventName, string parameters, int channels) => AnalyticsFile.Append(
        string.Join('+', channelNames.Where(channel => (channels & channel.Bit) != 0).Select(channel => channel.Name)), eventName, parameters);
}
