namespace Quillary.Framework.Native;

/// <summary>The one receiver of the plug-in's messages, on the object to which the plug-in addresses them.</summary>
public sealed class NativeExtension : NativeExtensionAndroid
{
    public const string ReceiverName = "NativeReceiver";

    static NativeExtension? _instance;

    public static NativeExtension Instance => _instance ??= Create();

    static NativeExtension Create()
    {
        var receiver = new SceneObject(ReceiverName);
        receiver.KeepAcrossScenes();
        return receiver.AddComponent<NativeExtension>();
    }
}
