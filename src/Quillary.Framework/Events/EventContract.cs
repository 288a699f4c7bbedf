using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillary.Framework.Events;

/// <summary>
/// The typed side of one bus: reads what each event of <typeparamref name="TEvent"/> carries from its
/// <see cref="CarriesAttribute"/>, logs an error when a send or a typed handler does not match it, and keeps the
/// untyped stand-ins of typed handlers so that they can be deleted again.
/// </summary>
public sealed class EventContract<TEvent>(EventManagerType bus) where TEvent : struct, Enum
{
    static readonly Dictionary<int, CarriesAttribute> carried = typeof(TEvent)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.GetCustomAttribute<CarriesAttribute>() != null)
        .ToDictionary(field => Convert.ToInt32(field.GetValue(null)), field => field.GetCustomAttribute<CarriesAttribute>()!);

    readonly Dictionary<(int, Delegate), List<EventHandler>> standIns = [];

    /// <summary>What the event carries, or null when it carries nothing.</summary>
    public static Type? CarriedType(TEvent eventType) => carried.GetValueOrDefault(Id(eventType))?.Type;

    /// <summary>Whether the event may be sent with nothing.</summary>
    public static bool MayCarryNothing(TEvent eventType) => carried.GetValueOrDefault(Id(eventType)) is not { Optional: false };

    /// <summary>
    /// Registers a handler that does not read the event's argument; one that does logs an error here, since it is
    /// to take the typed registration, which checks the record.
    /// </summary>
    public void Regist(TEvent eventType, EventHandler handler)
    {
        if (HandlerBody.ReadsItsArgument(handler.Method))
        {
            var type = CarriedType(eventType);
            Log.Error(type == null
                ? $"{typeof(TEvent).Name}.{eventType} carries nothing, but {NameOf(handler)} reads its argument"
                : $"{typeof(TEvent).Name}.{eventType} carries a {NameOf(type)}, which {NameOf(handler)} reads untyped: it registers with that type");
        }

        CEventManagerCtrl.Instance.RegistEvent(bus, Id(eventType), handler);
    }

    /// <summary>Registers a handler that reads the event's argument. It hears of an event that may carry nothing with null.</summary>
    public void Regist<TArgs>(TEvent eventType, Action<TArgs> handler)
    {
        var type = CarriedType(eventType);
        if (type == null || !typeof(TArgs).IsAssignableFrom(type))
        {
            Log.Error($"{typeof(TEvent).Name}.{eventType} carries {Describe(type)}, but a handler of {NameOf(typeof(TArgs))} registers for it");
        }

        var optional = MayCarryNothing(eventType);
        void Untyped(object? args)
        {
            if (args is TArgs record) handler(record);
            else if (args == null && optional) handler(default!);
        }

        var key = (Id(eventType), (Delegate)handler);
        if (!standIns.TryGetValue(key, out var list)) standIns[key] = list = [];
        list.Add(Untyped);
        CEventManagerCtrl.Instance.RegistEvent(bus, Id(eventType), Untyped);
    }

    public void Delete(TEvent eventType, EventHandler handler) => CEventManagerCtrl.Instance.DeleteEvent(bus, Id(eventType), handler);

    public void Delete<TArgs>(TEvent eventType, Action<TArgs> handler)
    {
        var key = (Id(eventType), (Delegate)handler);
        if (!standIns.TryGetValue(key, out var list) || list.Count == 0) return;

        Delete(eventType, list[^1]);
        list.RemoveAt(list.Count - 1);
        if (list.Count == 0) standIns.Remove(key);
    }

    public void Send(TEvent eventType, object? values)
    {
        if (!Fits(eventType, values))
        {
            var sent = values == null ? "nothing" : $"a {NameOf(values.GetType())}";
            Log.Error($"{typeof(TEvent).Name}.{eventType} carries {Describe(CarriedType(eventType))}, but was sent {sent}");
        }

        CEventManagerCtrl.Instance.SendEvent(bus, Id(eventType), values);
    }

    public void ClearAllHandlers(TEvent eventType) => CEventManagerCtrl.Instance.ClearAllHandlers(bus, Id(eventType));

    static bool Fits(TEvent eventType, object? values) => values == null
        ? MayCarryNothing(eventType)
        : CarriedType(eventType)?.IsInstanceOfType(values) == true;

    static string Describe(Type? type) => type == null ? "nothing" : $"a {NameOf(type)}";

    static string NameOf(Type type) => type.IsGenericType
        ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(NameOf))}>"
        : type.Name;

    static string NameOf(Delegate handler) => $"{handler.Method.DeclaringType?.Name}.{handler.Method.Name}";

    static int Id(TEvent eventType) => Unsafe.As<TEvent, int>(ref eventType);
}
