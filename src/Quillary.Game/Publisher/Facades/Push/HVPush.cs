/*
 * Forwards push requests to the one HVPushAndroid instance and defines the answers that come back.
 * The requests return nothing, so a status is only seen by a delegate set beforehand.
 */
namespace Quillary.Game.Publisher.Facades.Push;

/// <summary>Push messages and the permission to show notifications.</summary>
public sealed class HVPush : Singleton<HVPush>
{
    public interface IDelegate
    {
        /// <summary>
        /// The isAppInForeground number is the answer's "appState" field, passed on without
        /// interpretation.
        /// </summary>
        void OnReceiveNotificationMessage(string channel, int isAppInForeground, string message);
        void OnPushNotificationClickBack(string message);
        void OnNotificationAuthorizationStatus(HVNotificationAuthorizationStatus status);
        void OnGetNotificationAuthorizationStatus(HVNotificationAuthorizationStatus status);
        void OnSdkPushRegisterReadyMessage(bool isRegister, string pushToken);
    }

    static HVPushAndroid Wrapper => HVPushAndroid.Instance;

    public void SetDelegate(IDelegate listener) => Wrapper.SetDelegate(listener);

    public void GetAppNotificationAuthorizationStatus() => Wrapper.GetAppNotificationAuthorizationStatus();

    public void ShowNotificationSettings() => Wrapper.ShowNotificationSettings();
}
