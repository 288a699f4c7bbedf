/*
 * Checks that each application event has a declared payload type and that breaches of it are
 * logged as errors. Errors starts collecting the log, the test registers handlers or sends events,
 * and the collected messages are compared with the expected text. Mismatches are found at two
 * moments: when an event is sent with the wrong argument, and when a handler is registered, before
 * anything is sent.
 */
namespace Quillary.Tests.Events;

public class EventContractTests
{
    /// <summary>
    /// Returns a live list that grows with each later error, so it has to be fetched before the
    /// calls whose messages a test wants to see.
    /// </summary>
    static List<string> Errors()
    {
        var errors = new List<string>();
        Log.Received += entry =>
        {
            if (entry.Level == LogLevel.Error) errors.Add(entry.Message);
        };
        return errors;
    }

    [Fact]
    public void A_send_of_another_record_or_of_nothing_is_logged_and_passes_the_typed_handler_by()
    {
        var errors = Errors();
        var heard = new List<float>();
        AppEventManager.RegistEvent<AppEventArgs.LoadData_Process>(AppEventType.LoadData_Process_, progress => heard.Add(progress.process));

        AppEventManager.SendEvent(AppEventType.LoadData_Process_, new AppEventArgs.LoadData_Process { process = 0.5f });
        // A bare float is refused even though the record holds only a float: the type of the
        // argument counts, not its content.
        AppEventManager.SendEvent(AppEventType.LoadData_Process_, 0.75f);
        AppEventManager.SendEvent(AppEventType.LoadData_Process_);
        // No handler is registered for this event in the test, yet the message is expected, so the
        // check belongs to the send and not to the delivery.
        AppEventManager.SendEvent(AppEventType.GMTimeChanged, "now");

        Assert.Equal([0.5f], heard);
        Assert.Equal(
            [
                "AppEventType.LoadData_Process_ carries a LoadData_Process, but was sent a Single",
                "AppEventType.LoadData_Process_ carries a LoadData_Process, but was sent nothing",
                "AppEventType.GMTimeChanged carries nothing, but was sent a String",
            ],
            errors);
    }

    [Fact]
    public void A_typed_handler_of_another_type_is_logged_where_it_registers()
    {
        var errors = Errors();
        void OnScene(bool value) { }
        void OnTick(float value) { }

        AppEventManager.RegistEvent<bool>(AppEventType.RequestChangeScene_, OnScene);
        AppEventManager.RegistEvent<float>(AppEventType.Tick_Second, OnTick);
        // A handler of object can take the string, so this registration must add no message.
        AppEventManager.RegistEvent<object>(AppEventType.RequestChangeScene_, _ => { });

        Assert.Equal(
            [
                "AppEventType.RequestChangeScene_ carries a String, but a handler of Boolean registers for it",
                "AppEventType.Tick_Second carries nothing, but a handler of Single registers for it",
            ],
            errors);
    }

    [Fact]
    public void An_event_that_may_carry_nothing_reaches_its_typed_handler_either_way_and_a_typed_handler_is_deleted_by_itself()
    {
        var errors = Errors();
        var sounds = new List<string?>();
        void OnSound(string? name) => sounds.Add(name);
        AppEventManager.RegistEvent<string?>(AppEventType.RequestPlayBtnSound, OnSound);
        AppEventManager.RegistEvent<string?>(AppEventType.RequestPlayBtnSound, OnSound);

        AppEventManager.SendEvent(AppEventType.RequestPlayBtnSound, "pop");
        // Removes one of the two equal registrations, found by the same typed method that was
        // registered. "pop" is therefore heard twice, the following empty send once as null, and
        // "gone" not at all.
        AppEventManager.DeleteEvent<string?>(AppEventType.RequestPlayBtnSound, OnSound);
        AppEventManager.SendEvent(AppEventType.RequestPlayBtnSound);
        AppEventManager.DeleteEvent<string?>(AppEventType.RequestPlayBtnSound, OnSound);
        AppEventManager.SendEvent(AppEventType.RequestPlayBtnSound, "gone");

        Assert.Equal(["pop", "pop", null], sounds);
        Assert.Empty(errors);
    }

    static string? lastScene;

    static void KeepScene(object? args) => lastScene = args as string;

    /// <summary>
    /// Has a parameter but never reads it, so it must not be reported, even though it writes the
    /// same field as KeepScene.
    /// </summary>
    static void Ignore(object? args) => lastScene = null;

    [Fact]
    public void An_untyped_handler_that_reads_its_argument_is_named_where_it_registers_and_one_that_does_not_is_not()
    {
        var errors = Errors();
        var count = 0;
        string? seen = null;
        void Counts(object? args) => count++;
        void Keeps(object? args)
        {
            if (args is string scene) seen = scene;
        }

        // The first three handlers ignore their argument and pass. The next three read it by a
        // cast, a pattern match and an "as", and each must be reported, whether it is a lambda, a
        // local function or a static method.
        AppEventManager.RegistEvent(AppEventType.RequestChangeScene_, _ => count++);
        AppEventManager.RegistEvent(AppEventType.RequestChangeScene_, Counts);
        AppEventManager.RegistEvent(AppEventType.RequestChangeScene_, Ignore);
        AppEventManager.RegistEvent(AppEventType.RequestChangeScene_, args => seen = (string?)args);
        AppEventManager.RegistEvent(AppEventType.RequestChangeScene_, Keeps);
        AppEventManager.RegistEvent(AppEventType.RequestChangeScene_, KeepScene);
        // This event carries nothing, so reading the argument gets a message of its own instead of
        // the advice to register with a type.
        AppEventManager.RegistEvent(AppEventType.Tick_Second, args => seen = args?.ToString());

        Assert.Equal(3, errors.Count(error => error.StartsWith("AppEventType.RequestChangeScene_ carries a String, which ", StringComparison.Ordinal) && error.EndsWith(" reads untyped: it registers with that type", StringComparison.Ordinal)));
        Assert.Contains(errors, error => error.Contains("KeepScene reads untyped", StringComparison.Ordinal));
        Assert.Single(errors, error => error.StartsWith("AppEventType.Tick_Second carries nothing, but ", StringComparison.Ordinal) && error.EndsWith(" reads its argument", StringComparison.Ordinal));
        Assert.Equal(4, errors.Count);
        // Nothing was sent, so these values show that the check judged the handlers without
        // running them.
        Assert.Null(seen);
        Assert.Equal(0, count);
    }
}
