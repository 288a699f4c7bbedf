/*
 * Lets engine behaviour that cannot be seen report itself as lines of text. The buttons act on a
 * shelf of Witness objects, whose lifecycle hooks write to the Journal, or they wait, load a
 * scene, throw dice or store a number and write the outcome there. The native call takes a longer
 * way: Echo receives it and sends a message back to the Journal by object and method name. Fill
 * must therefore name the journal's object JournalName and register Echo under BridgeClass.
 */
namespace Quillary.Dev.Gallery.Engine;

/// <summary>What has no picture of its own: hooks, clones, scene loads, time, waits, stored values and the native bridge.</summary>
static class ObjectsPage
{
    const string JournalName = "Journal";
    const string BridgeClass = "gallery.Echo";

    [GalleryPage("Engine objects")]
    static void Fill(Transform page)
    {
        var journal = new SceneObject(JournalName, page).AddComponent<Journal>();
        Sketch.Box(page, 0, -500, 1000, 680, Sketch.Panel);
        journal.lines = Sketch.Place(page, new Label { FontSize = 36, Alignment = Alignment.TopLeft }, 0, -500, 940, 640);
        journal.clocks = Sketch.Text(page, "", 0, 810);

        var shelf = Sketch.Place(page, new StackLayout { Spacing = 20, ShareLength = true }, 0, 650, 1000, 140).Transform;
        // The journal is set in the initializer, before the component is attached, because every
        // hook of a Witness writes to it.
        var first = Sketch.Box(shelf, 0, 0, 140, 140, Color.Rgb(0xef5067)).SceneObject.AddComponent(new Witness { journal = journal });
        NativeBridge.Register(BridgeClass, new Echo());

        (string Caption, Action Act)[] buttons =
        [
            ("Clone", () => first.Clone(shelf)),
            ("Hide, show", () => shelf.SceneObject.SetActive(!shelf.SceneObject.ActiveSelf)),
            ("Destroy", () => DestroyLastClone(shelf)),
            ("Stop time", () => FrameTime.Scale = 1 - FrameTime.Scale),
            ("Wait", () => WaitBothWays(journal).Forget()),
            ("Load scene", () => LoadScene(journal).Forget()),
            ("Throw dice", () => journal.Write($"The dice show {Rng.Range(1, 7)} and {Rng.Range(1, 7)}")),
            ("Store", () => journal.Write($"Stored {CountInPrefs()}")),
            ("Native call", () => NativeBridge.Bind(BridgeClass)!.Call(nameof(Echo.Shout), "hello")),
        ];
        foreach (var (index, (caption, act)) in buttons.Index())
        {
            // Three to a row: index 5 gives column 2 and row 1, so x = 340 and y = 260.
            Sketch.Button(page, caption, (index % 3 - 1) * 340, 420 - index / 3 * 160, 320, act);
        }
    }

    [Asset("Scenes/Empty")]
    static SceneObject EmptyScene() => new();

    static void DestroyLastClone(Transform shelf)
    {
        // The pattern needs at least two children, so the first one, which the Clone button
        // copies, is never destroyed here.
        if (shelf.Children is [_, .., var last]) last.SceneObject.Destroy();
    }

    static async Task WaitBothWays(Journal journal)
    {
        await Wait.RealSeconds(0.5f);
        journal.Write("Half a second has passed");
        await Wait.Seconds(0.5f);
        journal.Write("And half a second of game time");
    }

    static async Task LoadScene(Journal journal)
    {
        foreach (var root in World.Roots) root.KeepAcrossScenes();
        // Made after the loop, so this root is not marked to be kept, and its hooks can show what
        // the load does to it.
        new SceneObject().AddComponent(new Witness { journal = journal });
        await SceneLoader.LoadAsync("Empty");
        journal.Write("The scene is loaded; the gallery was kept");
    }

    static int CountInPrefs()
    {
        // Written and then read back, so the number shown is the one the store returns.
        Prefs.SetInt("presses", Prefs.GetInt("presses") + 1);
        return Prefs.GetInt("presses");
    }

    sealed class Echo
    {
        public void Shout(string text) => NativeBridge.SendMessage(JournalName, nameof(Journal.Write), $"The native side answers {text.ToUpperInvariant()}");
    }

    sealed class Journal : Component
    {
        const int MostLines = 14;

        public Label lines = null!;
        public Label clocks = null!;

        /// <summary>
        /// Newest first: once 14 lines stand, a further one pushes the oldest out.
        /// </summary>
        public void Write(string line) => lines.Text = string.Join('\n', lines.Text.Split('\n').Prepend($"Frame {FrameTime.Count}: {line}").Take(MostLines));

        protected override void OnUpdate() => clocks.Text = $"Game time {FrameTime.Now:0.0}, unscaled {FrameTime.UnscaledNow:0.0}";

        /// <summary>
        /// The time scale is shared by the whole program, so a page left with time stopped would
        /// otherwise freeze the next one.
        /// </summary>
        protected override void OnDestroy() => FrameTime.Scale = 1;
    }

    sealed class Witness : Component
    {
        public Journal journal = null!;

        protected override void OnCreate() => Tell("created");

        protected override void OnEnable() => Tell("enabled");

        protected override void OnStart() => Tell("started");

        protected override void OnDisable() => Tell("disabled");

        protected override void OnDestroy() => Tell("destroyed");

        protected override void OnPause(bool paused) => Tell(paused ? "paused" : "resumed");

        void Tell(string what) => journal.Write($"#{InstanceId} {what}");
    }
}
