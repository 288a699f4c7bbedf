namespace Quillary.Framework.Application;

/// <summary>Changes the scene on request, and tells listeners when one is left and when the next has loaded.</summary>
public sealed class CSceneManager : ComponentSingleton<CSceneManager>
{
    // No scene has this name, so the first request always loads.
    const string NoScene = "<none>";

    string currentScene = NoScene;
    SceneLoad? _ao;

    public event Action<string>? act_onSceneChange_Quit;

    public event Action<string>? act_onSceneChange_Enter;

    /// <summary>Does nothing for the scene that was requested last.</summary>
    public static void LoadScene(string sceneName)
    {
        Instance.Init();
        AppEventManager.SendEvent(AppEventType.RequestChangeScene_, sceneName);
    }

    public bool IsReadyOnScene(string sceneName) => _ao == null && currentScene == sceneName;

    protected override void OnInit()
    {
        act_onSceneChange_Enter?.Invoke(currentScene);
        AppEventManager.RegistEvent<string>(AppEventType.RequestChangeScene_, OnChangeRequested);
    }

    protected override void OnUpdate()
    {
        if (_ao is not { IsDone: true }) return;

        // Forgotten first: a listener may ask whether the scene is ready, or request the next one.
        _ao = null;
        act_onSceneChange_Enter?.Invoke(currentScene);
    }

    protected override void OnDestroy() => AppEventManager.DeleteEvent<string>(AppEventType.RequestChangeScene_, OnChangeRequested);

    void OnChangeRequested(string scene)
    {
        if (scene.Length == 0 || scene == currentScene) return;
        act_onSceneChange_Quit?.Invoke(currentScene);
        _ao = SceneLoader.LoadAsync(scene);
        currentScene = scene;
    }
}
