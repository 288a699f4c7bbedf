/*
 * Checks what cloning does with references, signals and creation hooks, using a small panel whose
 * child is referenced from a list of objects and from an array of tuples. Build makes that panel,
 * either live or inside a template, and Clone is called on the result. The panel counts its own
 * presses and creations, so a hook or signal that reached the wrong copy shows in the numbers.
 */
namespace Quillary.Tests.Scenes;

public sealed class CloningTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void References_inside_the_subtree_point_at_the_copies_and_outside_ones_are_shared(bool fromTemplate)
    {
        var outside = new SceneObject();
        var source = fromTemplate ? SceneObject.BuildTemplate(() => Build(outside)) : Build(outside);
        // This listener fails the test if the copy's signal calls it, while the handler set with
        // Bind must carry over.
        source.pressed.AddListener(() => Assert.Fail("A running listener was inherited."));

        var copy = source.Clone();
        copy.pressed.Invoke();

        var child = copy.Transform.GetChild(0);
        Assert.Same(child, copy.rows[0].Target);
        Assert.Same(child, copy.pairs[0].Target);
        Assert.Same(source.Transform.GetChild(0), source.rows[0].Target);
        Assert.Same(outside, copy.outside);
        Assert.Equal((1, 0), (copy.Presses, source.Presses));
        // OnCreate has not run on a template, so its count stays 0, whereas a panel built live has
        // already counted 1.
        Assert.Equal((1, fromTemplate ? 0 : 1), (copy.Creations, source.Creations));
    }

    [Fact]
    public void A_template_that_holds_a_closure_is_refused()
    {
        var template = SceneObject.BuildTemplate(() => Build(null));
        // The lambda captures a local variable, so its target is a closure object. In Build the
        // bound method's target is the panel itself, which a clone can replace with the copy.
        template.pressed.Bind(() => template.Press());
        Assert.Throws<InvalidOperationException>(() => template.Clone());
    }

    static Panel Build(SceneObject? outside)
    {
        var panel = new SceneObject().AddComponent(new Panel { outside = outside });
        var child = new SceneObject("child", panel.Transform).Transform;
        panel.rows.Add(new Row { Target = child });
        panel.pairs = [(1, child)];
        panel.pressed.Bind(panel.Press);
        return panel;
    }

    sealed class Row
    {
        public Transform? Target { get; set; }
    }

    sealed class Panel : Component
    {
        public List<Row> rows = [];
        public (int Id, Transform Target)[] pairs = [];
        public SceneObject? outside;
        public Signal pressed = new();

        public int Presses { get; private set; }

        public int Creations { get; private set; }

        public void Press() => Presses++;

        protected override void OnCreate() => Creations++;
    }
}
