namespace Quillary.Framework.Services;

/// <summary>Short forms of the operations of <see cref="IocCtrl"/>.</summary>
public static class IocHelper
{
    public static void SetModule<T, K>() => IocCtrl.Instance.Register<T, K>();

    public static T GetModule<T>() => IocCtrl.Instance.Get<T>();
}
