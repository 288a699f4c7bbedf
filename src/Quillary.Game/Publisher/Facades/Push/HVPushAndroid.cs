/*
 * Sends push requests to the library class and turns its JSON answers into HVPush.IDelegate calls.
 * SetDelegate registers a handler that passes each answer to Deliver, which picks the delegate
 * method by callback name.
 */
namespace Quillary.Game.Publisher.Facades.Push;

/// <summary>The calls and answers of the library's push class.</summary>
sealed class HVPushAndroid() : HVAndroidWrapper(ClassName)
{
    const string ClassName = "HVQuenfieldWrapper";

    public static HVPushAndroid Instance { get; } = new();

    public void SetDelegate(HVPush.IDelegate listener) => Listen(ClassName, (name, answer) => Deliver(listener, name, answer));

    public void GetAppNotificationAuthorizationStatus() => Call("getAppNotificationAuthorizationStatus");

    public void ShowNotificationSettings() => Call("showNotificationSettings");

    static void Deliver(HVPush.IDelegate to, string name, HVMessage answer)
    {
        // The status is read before the name is known, so also for answers that are not about
        // permission; only the two status callbacks use it. The cast relies on the enum's order: 2
        // becomes Denied and 3 Authorized. A number outside the enum is not rejected.
        var status = (HVNotificationAuthorizationStatus)answer.Number("status");
        Action? delivery = name switch
        {
            "OnSdkReceiveNotificationMessage" => () =>
                to.OnReceiveNotificationMessage(answer.TextOrEmpty("channel"), (int)answer.Number("appState"), answer.TextOrEmpty("message")),
            "OnSdkPushRegisterReadyMessage" => () => to.OnSdkPushRegisterReadyMessage(answer.Flag("isRegister"), answer.TextOrEmpty("pushToken")),
            "OnPushNotificationClickBack" => () => to.OnPushNotificationClickBack(answer.TextOrEmpty("pushMessage")),
            "OnNotificationAuthorizationStatus" => () => to.OnNotificationAuthorizationStatus(status),
            "OnGetNotificationAuthorizationStatus" => () => to.OnGetNotificationAuthorizationStatus(status),
            _ => null,
        };
        // Names not listed above give null, and nothing is called.
        delivery?.Invoke();
    }
}
