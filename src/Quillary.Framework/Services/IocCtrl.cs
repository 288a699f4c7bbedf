using System.Reflection;

namespace Quillary.Framework.Services;

/// <summary>The service registry, through which the framework reaches the game. Each service is made once, on first use.</summary>
public sealed class IocCtrl : Singleton<IocCtrl>
{
    readonly Dictionary<Type, Type> types = [];
    readonly Dictionary<Type, object> instances = [];

    /// <exception cref="ArgumentException">The service is registered already.</exception>
    public void Register<TType, TdesType>() => types.Add(typeof(TType), typeof(TdesType));

    /// <exception cref="KeyNotFoundException">The service is not registered.</exception>
    public TType Get<TType>()
    {
        if (instances.TryGetValue(typeof(TType), out var known)) return (TType)known;

        var service = (TType)Create(types[typeof(TType)]);
        instances[typeof(TType)] = service;
        return service;
    }

    /// <summary>The service, or null when none is registered.</summary>
    public TType? Find<TType>() where TType : class => types.ContainsKey(typeof(TType)) ? Get<TType>() : null;

    static object Create(Type implementation)
    {
        var isSingleton = implementation.BaseType is { IsGenericType: true } parent && parent.GetGenericTypeDefinition() == typeof(Singleton<>);
        if (!isSingleton) return Activator.CreateInstance(implementation)!;

        const BindingFlags inheritedStatic = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        return implementation.GetProperty(nameof(Instance), inheritedStatic)!.GetValue(null)!;
    }
}
