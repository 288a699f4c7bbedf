namespace Quillary.Templates.Home;

/// <summary>The scene behind the home screen. All that the player sees there is windows, so it is only a camera that clears.</summary>
static class MenuScene
{
    [Asset("Scenes/" + AppSetting.MenuSceneName)]
    static SceneObject Build()
    {
        var scene = new SceneObject(AppSetting.MenuSceneName);
        new SceneObject("Main Camera", scene.Transform).AddComponent(new Camera { Background = Color.Rgb(0x3b2340) });
        return scene;
    }
}
