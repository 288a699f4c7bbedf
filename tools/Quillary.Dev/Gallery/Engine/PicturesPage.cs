/*
 * Shows images, material effects and a mesh on the page, and a small scene that a second camera
 * draws into a texture. Fill creates a Pulse first and gives it whatever has to move: the filled
 * images, two materials, the monitor image, the camera and the coin. Pulse then drives them all
 * from one value each frame and maps the pointer through the monitor into the scene. It also
 * clears the scene away, which does not hang under the page.
 */
using Quillary.Templates;

namespace Quillary.Dev.Gallery.Engine;

/// <summary>Sliced and filled images, material effects, meshes, lines, and a scene seen through a second camera.</summary>
static class PicturesPage
{
    [GalleryPage("Engine pictures")]
    static void Fill(Transform page)
    {
        var pulse = page.SceneObject.AddComponent<Pulse>();
        Sketch.Text(page, "Sliced, tinted, native size", 0, 820);
        Sketch.Place(page, new Image { Sprite = Art.Get("button_green") }, -270, 690, 480, 140);
        Sketch.Place(page, new Image { Sprite = Art.Get("item_star"), Color = Color.Rgb(0x70c0ff) }, 110, 690, 150, 150);
        // Placed at 0 by 0 because SetNativeSize sets the size right after.
        Sketch.Place(page, new Image { Sprite = Art.Get("item_coin") }, 360, 690, 0, 0).SetNativeSize();

        Sketch.Text(page, "Fills", 0, 540);
        foreach (var direction in Enum.GetValues<FillDirection>())
        {
            // The enum's number picks the column, 170 apart from -425, so the row relies on values
            // that count up from 0.
            pulse.filled.Add(Sketch.Place(page, new Image { Sprite = Art.Get("item_heart"), FillDirection = direction }, -425 + 170 * (int)direction, 420, 150, 150));
        }

        Sketch.Text(page, "Grey, circle mask, ring, shine, mesh", 0, 270);
        Material[] materials = [new(MaterialEffects.Grey), new(MaterialEffects.CircleMask), pulse.ring, pulse.shine];
        for (var i = 0; i < materials.Length; i++)
        {
            Sketch.Place(page, new Image { Sprite = Art.Get("avatar_01"), Material = materials[i] }, -400 + 200 * i, 130, 180, 180);
        }
        Sketch.Place(page, new Rainbow(), 400, 130, 180, 180);

        Sketch.Text(page, "A scene drawn off screen. Point at the coin.", 0, -40);
        var target = new RenderTexture(405, 720);
        pulse.monitor = Sketch.Place(page, new Image { Sprite = new Sprite(target) }, 0, -470, 405, 720);
        BuildScene(pulse, target);
    }

    static void BuildScene(Pulse pulse, RenderTexture target)
    {
        // Created without a parent, so destroying the page does not reach it; Pulse.OnDestroy has
        // to. Its depth lies below the gallery camera's -10.
        pulse.camera = new SceneObject("Scene").AddComponent(new Camera { OrthographicSize = 4, Background = Sketch.Panel, Target = target, Depth = -20 });
        var scene = pulse.camera.Transform;
        pulse.coin = new SceneObject("Coin", scene).AddComponent(new SpriteRenderer { Sprite = Art.Get("item_coin"), SortingOrder = 1 });
        pulse.coin.SceneObject.AddComponent(new HitBox { Size = pulse.coin.Size });
        new SceneObject("Line", scene).AddComponent(new LineRenderer { Points = [new(-2, -3, 0), new(1.5f, -1, 0), new(-1.5f, 1, 0), new(2, 3, 0)], Color = Color.Rgb(0xef5067), Width = 0.2f });
    }

    sealed class Rainbow : MeshGraphic
    {
        protected override void BuildMesh(Mesh mesh)
        {
            var rect = Transform.Rect;
            // The top corner is at local x = 0, which is the middle only while the rectangle is
            // centred on its origin.
            mesh.AddTriangle(mesh.AddVertex(rect.Min, Color.Red), mesh.AddVertex(new(0, rect.YMax), Color.Green), mesh.AddVertex(new(rect.XMax, rect.YMin), Color.Blue));
        }
    }

    sealed class Pulse : Component
    {
        public readonly List<Image> filled = [];
        public readonly Material ring = new(MaterialEffects.Ring), shine = new(MaterialEffects.Shine);
        public Image monitor = null!;
        public Camera camera = null!;
        public SpriteRenderer coin = null!;

        protected override void OnUpdate()
        {
            // Climbs from 0 to 1 every two seconds and starts over. At 3 s it is 0.5: images half
            // filled, shine offset 0, coin turned by 180 degrees.
            var amount = FrameTime.Now / 2 % 1;
            foreach (var image in filled) image.FillAmount = amount;
            ring.Set("_FillAmount", amount);
            shine.Set("_Offset", amount * 2 - 1);

            // Dividing by the size and adding 0.5 turns a position measured from the monitor's
            // middle into one from 0 to 1. A pointer 101.25 right of the middle of 405 gives 0.75,
            // which the scene's camera then turns into a world point.
            var onMonitor = monitor.Canvas!.Camera!.ScreenToLocal(Pointer.Position, monitor.Transform) / monitor.Transform.Size + new Vector2(0.5f);
            coin.Transform.LocalRotation = amount * 360;
            coin.Color = coin.GetComponent<HitBox>()!.Contains(camera.ViewportToWorld(onMonitor).XY()) ? Color.Green : Color.White;
        }

        protected override void OnDestroy()
        {
            camera.Target!.Destroy();
            camera.SceneObject.DestroyNow();
        }
    }
}
