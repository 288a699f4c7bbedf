/*
 * Checks the order in which event handlers run and how they are removed. The first test uses the
 * shared AppEventManager and writes each call into a string, so that the string shows the order;
 * the second gives a Subscriber its own bus and counts calls.
 */
namespace Quillary.Tests.Events;

public class EventBusTests
{
    [Fact]
    public void Changes_made_during_a_send_count_from_the_next_and_nested_sends_run_at_once()
    {
        var calls = "";
        void First(object? args)
        {
            calls += "1";
            AppEventManager.DeleteEvent(AppEventType.LowMemory, First);
            AppEventManager.RegistEvent(AppEventType.LowMemory, _ => calls += "3");
            AppEventManager.SendEvent(AppEventType.GUIDE_RECORD_, "n");
        }

        AppEventManager.RegistEvent<string>(AppEventType.GUIDE_RECORD_, args => calls += args);
        AppEventManager.RegistEvent(AppEventType.LowMemory, First);
        AppEventManager.RegistEvent(AppEventType.LowMemory, _ => calls += "2");
        AppEventManager.SendEvent(AppEventType.LowMemory);
        AppEventManager.SendEvent(AppEventType.LowMemory);
        CEventManagerCtrl.Instance.SendEvent(EventManagerType.Game, (int)AppEventType.LowMemory);
        AppEventManager.ClearAllHandlers(AppEventType.LowMemory);
        AppEventManager.SendEvent(AppEventType.LowMemory);

        // The first send gives "1n2": the nested "n" runs before "2", and the handler added
        // meanwhile stays silent. The second gives "23", as First is gone. The send through
        // CEventManagerCtrl adds nothing, nor does the one after clearing.
        Assert.Equal("1n223", calls);
    }

    [Fact]
    public void Subscriber_removes_one_of_two_equal_handlers_and_then_all_of_its_own()
    {
        var subscriber = new Subscriber();
        var calls = 0;
        void Count(object? args) => calls++;
        subscriber.RegistEventTemplate<string>(7, Count);
        subscriber.RegistEventTemplate<string>(7, Count);
        subscriber.RegistEventTemplate<int>(7, _ => calls += 10);

        Assert.True(subscriber.RemoveEventTemplate<string>(7, Count));
        subscriber.bus.SendEvent(7);
        Assert.True(subscriber.RemoveAllEvent<string>());
        subscriber.bus.SendEvent(7);

        // The first send adds 1 for the remaining Count and 10 for the int handler; the second
        // adds only 10, because removal by type spares the int handler.
        Assert.Equal(21, calls);
        Assert.False(subscriber.RemoveAllEvent<string>());
    }

    sealed class Subscriber : CEventCtrl
    {
        public readonly CEventManager bus = new();

        public override CEventManager GetEventManager() => bus;
    }
}
