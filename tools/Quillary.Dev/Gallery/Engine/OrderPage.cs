/*
 * Shows which of several overlapping things is drawn on top and takes a click, with one status
 * label telling the outcome. In the upper half, two cards, a line and a particle emitter lie in
 * one pile, and Raise reorders them by handing out new sorting orders. In the lower half, Cell
 * frames six small set-ups, each with a button whose action names what took the click. In two of
 * them the button is meant to stay silent, so its text appears only if the blocking fails.
 */
using Quillary.Templates;

namespace Quillary.Dev.Gallery.Engine;

/// <summary>The one order of drawing and hits, and what canvas groups, clear blockers and hit filters do to a click.</summary>
static class OrderPage
{
    static readonly Color red = Color.Rgb(0xef5067), blue = Color.Rgb(0x2f80ed), green = Color.Rgb(0x5fc836);

    [GalleryPage("Engine order")]
    static void Fill(Transform page)
    {
        var status = Sketch.Text(page, "Click the pile, then put another piece on top", 0, 800, size: 40);
        var pile = Sketch.Box(page, 0, 420, 980, 560, Sketch.Panel).Transform;
        // Handed to the line and the emitter as ExtraClip, so that they too are cut off at the
        // pile's edges.
        var clip = pile.SceneObject.AddComponent<RectClip>();
        Sketch.Text(pile, "Drawing and hits share one order", 0, 240, 940);

        var redCard = Card(pile, "Red", red, -110, 10, status);
        var blueCard = Card(pile, "Blue", blue, 110, -60, status);
        var line = Sketch.Place(pile, new LineRenderer { InWorldSpace = false, Points = [new(-420, -200, 0), new(420, 120, 0)], Width = 46, Color = green, ExtraClip = clip }, 0, 0, 0, 0);
        var sparkle = new ParticleStyle(Art.Get("particle_star"))
        {
            Rate = 24,
            Loop = true,
            Prewarm = true,
            Radius = 40,
            Speed = (120, 260),
            Life = 1.2f,
            Size = (60, 90),
            Spin = (-180, 180),
            SizeOverLife = ParticleStyle.Shrink,
            Color = ParticleColor.Between(Color.Rgb(0xffd83d), Color.White),
        };
        // At up to 260 a second for 1.2 seconds a star can travel 312, more than the pile's half
        // height of 280, so the clip has something to cut.
        var stars = Sketch.Place(pile, new ParticleEmitter(sparkle) { ExtraClip = clip }, 0, -20, 0, 0);

        // Bottom to top. The piece asked for moves to the top, and the orders are handed out again.
        List<(string Name, Action<int> Order)> stack =
        [
            ("red card", order => redCard.SortingOrder = order),
            ("blue card", order => blueCard.SortingOrder = order),
            ("line", order => line.SortingOrder = order),
            ("stars", order => stars.SortingOrder = order),
        ];
        void Raise(string name)
        {
            // The name must be one in the stack; for any other, FindIndex gives -1 and the next
            // line throws.
            var index = stack.FindIndex(piece => piece.Name == name);
            var piece = stack[index];
            stack.RemoveAt(index);
            stack.Add(piece);
            for (var i = 0; i < stack.Count; i++) stack[i].Order(i + 1);
            status.Text = $"On top now: the {name}";
        }
        // This call also gives the pieces their first orders; until then the list's order has no
        // effect on them.
        Raise("red card");
        (string Caption, string Piece)[] raisers = [("Red up", "red card"), ("Blue up", "blue card"), ("Line up", "line"), ("Stars up", "stars")];
        for (var i = 0; i < raisers.Length; i++)
        {
            // A local of its own for each turn of the loop. The action runs later, when i has
            // already reached raisers.Length, so it must not index with i.
            var piece = raisers[i].Piece;
            Sketch.Button(page, raisers[i].Caption, -375 + 250 * i, 60, 230, () => Raise(piece));
        }

        Sketch.Text(page, "Groups, clear blockers and hit filters", 0, -90, size: 40);
        Cell(page, 0, "A plain button", cell => Sketch.Button(cell, "Click", 0, -30, 260, () => status.Text = "The plain button took the click"));
        Cell(page, 1, "Not interactable", cell =>
        {
            var group = Sketch.Place(cell, new CanvasGroup { Interactable = false, Alpha = 0.45f }, 0, -30, 260, 100);
            Sketch.Button(group.Transform, "Click", 0, 0, 260, () => status.Text = "A group that is not interactable let a click through");
        });
        Cell(page, 2, "Lets clicks through", cell =>
        {
            Sketch.Button(cell, "", 0, -30, 260, () => status.Text = "The button below took the click");
            // Placed after the button and so over it; only BlocksInput = false lets the click
            // reach what lies below.
            var glass = Sketch.Place(cell, new CanvasGroup { BlocksInput = false, Alpha = 0.8f }, 0, -30, 260, 100);
            Sketch.Text(Sketch.Box(glass.Transform, 0, 0, 220, 80, Sketch.Ink).Transform, "Through", 0, 0, 200, 40);
        });
        Cell(page, 3, "Under clear glass", cell =>
        {
            Sketch.Button(cell, "Click", 0, -30, 260, () => status.Text = "The clear blocker let a click through");
            // Also placed over the button, and at 300 by 140 wider than its 260. It has no visible
            // colour but still takes the hit, so the status should not change.
            Sketch.Box(cell, 0, -30, 300, 140, Color.Clear);
        });
        Cell(page, 4, "Round hit area", cell =>
        {
            var round = Sketch.Place(cell, new Image { Sprite = Art.Get("item_coin") }, 0, -30, 150, 150);
            round.SceneObject.AddComponent<RoundHitArea>();
            // The frame number makes each click change the text, so that repeated clicks can be
            // told apart.
            round.SceneObject.AddComponent<Button>().Clicked.AddListener(() => status.Text = $"Inside the circle, in frame {FrameTime.Count}");
        });
        Cell(page, 5, "Ignores its parent", cell =>
        {
            var parent = Sketch.Place(cell, new CanvasGroup { BlocksInput = false, Alpha = 0.3f }, 0, -30, 260, 100);
            // The inner group steps out of its parent's settings, so the button takes clicks
            // although the parent lets them pass.
            var own = Sketch.Place(parent.Transform, new CanvasGroup { IgnoreParentGroups = true }, 0, 0, 260, 100);
            Sketch.Button(own.Transform, "Click", 0, 0, 260, () => status.Text = "A group that ignores its parent took the click");
        });
    }

    static Canvas Card(Transform pile, string name, Color color, float x, float y, Label status)
    {
        var card = Sketch.Box(pile, x, y, 300, 300, color);
        Sketch.Text(card.Transform, name, 0, 100, 280, 48);
        card.SceneObject.AddComponent<Button>().Clicked.AddListener(() => status.Text = $"The {name.ToLowerInvariant()} card took the click");
        // With OverrideSorting the card's own SortingOrder counts, which is what Raise sets
        // through the returned canvas.
        return card.SceneObject.AddComponent(new Canvas { OverrideSorting = true });
    }

    static void Cell(Transform page, int index, string title, Action<Transform> fill)
    {
        // Three cells to a row: index 4 gives column 1 and row 1, so x = 0 and y = -610.
        var cell = Sketch.Box(page, index % 3 * 340 - 340, -290 - index / 3 * 320, 320, 290, Sketch.Panel).Transform;
        Sketch.Text(cell, title, 0, 95, 300, 34);
        fill(cell);
    }

    /// <summary>Catches the pointer only inside the circle that fits the rectangle.</summary>
    sealed class RoundHitArea : Component, IHitFilter
    {
        public bool Catches(Vector2 screenPoint, Camera camera)
        {
            var rect = Transform.Rect;
            // The radius is half the shorter side. For the coin's 150 by 150 it is 75, so a
            // corner, about 106 from the centre, is a miss.
            return Vector2.Distance(camera.ScreenToLocal(screenPoint, Transform), rect.Center) <= MathF.Min(rect.Width, rect.Height) / 2;
        }
    }
}
