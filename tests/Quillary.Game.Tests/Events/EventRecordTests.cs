/*
 * Reads by reflection which type each event of the two buses is declared to carry, and fails when
 * a declared name resolves to no type.
 */
using System.Reflection;
using Quillary.Game.Events;
using Quillary.Game.Publisher;

namespace Quillary.Tests.Events;

public class EventRecordTests
{
    /// <summary>
    /// Events without the attribute are skipped, so they pass unchecked.
    /// </summary>
    static IEnumerable<(string name, CarriesAttribute carries)> Declared(Type events) =>
        events.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (name: $"{events.Name}.{field.Name}", carries: field.GetCustomAttribute<CarriesAttribute>()))
            .Where(entry => entry.carries != null)
            .Select(entry => (entry.name, entry.carries!));

    [Fact]
    public void Every_event_of_both_buses_names_a_type_that_the_game_holds()
    {
        var unknown = Declared(typeof(GameEventType)).Concat(Declared(typeof(AppEventType)))
            .Where(entry => entry.carries.Type == null)
            .Select(entry => $"{entry.name} names {entry.carries.TypeName}");

        // A failure prints the collected sentences, naming event and type.
        Assert.Empty(unknown);
        // Two samples, one of them generic, pin names to exact types.
        Assert.Equal(typeof(PayResultInfo), EventContract<AppEventType>.CarriedType(AppEventType.SDK_Pay_Purchase_Result_));
        Assert.Equal(
            typeof(Dictionary<string, PayProductPriceInfo>),
            EventContract<AppEventType>.CarriedType(AppEventType.SDK_Pay_Request_Purchase_Products_Result_));
    }
}
