namespace Quillary.Framework.Singletons;

/// <summary>
/// A manager that needs frame hooks or a scene object. It is found in the scene or created on first use, and kept
/// across scenes; once its object is destroyed, the next use makes a new one. For the main thread.
/// </summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    static T? mInstance;

    // Guards the making of a new instance.
    static readonly object mlock = new();

    [Transient] bool _IsSingletonInit;

    public static T Instance => mInstance.IsAlive() ? mInstance : FindOrCreate();

    /// <summary>The stored instance, which may be null or destroyed.</summary>
    public static T? InstanceNotAutoCreate => mInstance;

    protected virtual bool ShouldAutoMarkKeepAcrossScenes => true;

    /// <summary>Runs <see cref="OnInit"/> unless it has been started before.</summary>
    public void Init()
    {
        if (_IsSingletonInit) return;
        _IsSingletonInit = true;
        OnInit();
    }

    protected virtual void OnInit()
    {
    }

    /// <summary>The first component of the type becomes the instance; later ones are left alone.</summary>
    protected override void OnCreate()
    {
        if (mInstance.IsAlive()) return;
        mInstance = (T)this;
        Init();
        if (ShouldAutoMarkKeepAcrossScenes) SceneObject.KeepAcrossScenes();
    }

    static T FindOrCreate()
    {
        mInstance = World.Find<T>(includeInactive: true);
        if (mInstance == null)
        {
            lock (mlock)
            {
                // Adding the component runs its creation hook, which makes it the instance.
                if (!mInstance.IsAlive()) mInstance = (T)new SceneObject($"[{typeof(T).Name}]").AddComponent(typeof(T));
            }
        }

        mInstance.Init();
        mInstance.SceneObject.KeepAcrossScenes();
        return mInstance;
    }
}
