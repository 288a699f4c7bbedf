/*
 * Loads the scenery template of the player's chapter and clones it under the transform given by
 * the caller, keeping both until the chapter changes or the window is destroyed.
 */
using Quillary.Framework.Packages;

namespace Quillary.Game.Home.Scenery;

/// <summary>Keeps the scenery of the player's chapter behind the home page.</summary>
public sealed class HomeSceneCtrl : Singleton<HomeSceneCtrl>
{
    const int NoChapter = 0;

    int chapterId;
    Transform? rect_spawn;
    SceneObject? template;
    SceneObject? scenery;

    public void OnWindowShow(Transform spawn)
    {
        rect_spawn = spawn;
        var chapter = UserData.Instance.GetChapterConfig();
        if (chapter.Id == chapterId) return;

        chapterId = chapter.Id;
        SetTemplate(ResourceManager.Instance.LoadSync<SceneObject>(chapter.MenuBg));
    }

    public void OnWindowDestroy()
    {
        SetTemplate(null);
        (chapterId, rect_spawn) = (NoChapter, null);
    }

    void SetTemplate(SceneObject? next)
    {
        // The clone is destroyed before the template it came from is released. With null, as on
        // destroy, nothing replaces them.
        scenery?.Destroy();
        if (template is not null) ResourceManager.Instance.Release_Asset(template);
        template = next;
        scenery = next?.Clone(rect_spawn);
    }
}
