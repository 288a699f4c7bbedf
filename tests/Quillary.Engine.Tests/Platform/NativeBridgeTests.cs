/*
 * Checks calls to a class registered by name: the return value comes back at once, while a message
 * sent during the call waits for the next frame. Echo does both, and Inbox keeps the last text it
 * received.
 */
namespace Quillary.Tests.Platform;

public sealed class NativeBridgeTests
{
    [Fact]
    public void A_class_is_called_by_name_and_answers_by_message_on_a_later_frame()
    {
        using var host = new HeadlessHost();
        var inbox = new SceneObject("Inbox").AddComponent<Inbox>();
        NativeBridge.Register("shop.Echo", new Echo());

        Assert.Equal(5, NativeBridge.Bind("shop.Echo")!.Call<int>("Send", "hello"));
        Assert.Null(inbox.Last);
        host.Step();
        Assert.Equal("hello", inbox.Last);
        Assert.Null(NativeBridge.Bind("shop.Other"));
        Assert.Throws<MissingMethodException>(() => NativeBridge.Bind("shop.Echo")!.Call("Shout"));
    }

    sealed class Echo
    {
        public int Send(string text)
        {
            // The receiver is found by its object's name and its method's name, so the scene
            // object must be called Inbox.
            NativeBridge.SendMessage("Inbox", nameof(Inbox.Receive), text);
            return text.Length;
        }
    }

    sealed class Inbox : Component
    {
        public string? Last { get; private set; }

        public void Receive(string text) => Last = text;
    }
}
