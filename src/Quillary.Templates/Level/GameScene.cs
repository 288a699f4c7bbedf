using Quillary.Game.Level.Map;
using Quillary.Game.Utilities;

namespace Quillary.Templates.Level;

/// <summary>The scene in which levels are played: a backdrop, and empty places for the board and its effects.</summary>
static class GameScene
{
    const int BackdropOrder = -1000;

    /// <summary>Above the shelves, their goods and their locks.</summary>
    const int EdgeOrder = 1200;

    /// <summary>Above the goods on their shelves, below those that are lifted.</summary>
    const int MaskOrder = GameConst.ContainerItemIconInitLayer + GameConst.ContainerItemSkillLayerOffset / 2;

    [Asset("Scenes/" + LevelSceneMap.SceneName)]
    static SceneObject Build()
    {
        var scene = new SceneObject(LevelSceneMap.SceneName);
        new SceneObject("Main Camera", scene.Transform).AddComponent(new Camera { OrthographicSize = 9.6f, Background = Color.Rgb(0x3b2340) });

        var map = new SceneObject("Map", scene.Transform).AddComponent<LevelSceneMap>();
        map.mapRoot = map.Transform;
        map.bgRoot = Child("Backdrop").Transform;
        map.bg = new SceneObject("Picture", map.bgRoot).AddComponent(new SpriteRenderer { Sprite = Art.Get("backdrop_shop"), SortingOrder = BackdropOrder });
        map.bgTop = map.bg.Node("Top").At(0, map.bg.Size.Y / 2).SceneObject.AddComponent(new SpriteRenderer { SortingOrder = EdgeOrder });
        map.bgBottom = map.bg.Node("Bottom").At(0, -map.bg.Size.Y / 2).SceneObject.AddComponent(new SpriteRenderer { SortingOrder = EdgeOrder });
        map.containerRoot = Child("Containers").Transform;
        map.mapMask = Child("Mask").AddComponent(new SpriteRenderer { Sprite = Blank(), Color = Color.Black, SortingOrder = MaskOrder });
        map.mapMask.SceneObject.SetActive(false);
        map.effectRoot = Child("Effects").Transform;
        return scene;

        SceneObject Child(string name) => new(name, map.Transform);
    }

    static Sprite Blank() => new(new Texture(1, 1, [Color.White]));
}
