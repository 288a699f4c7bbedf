/*
 * Checks that an asset built by code can be prepared in small steps, and that loading it uses what
 * the steps made. Board gives a CodeAsset two parts and a factory that takes both; the factories
 * write their names to the shared list, so its order and length show what was made and when.
 */
namespace Quillary.Tests.Assets;

public sealed class CodeAssetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> made = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void Made_ahead_a_part_a_step_a_template_is_the_one_that_its_first_load_gives()
    {
        var asset = Board();

        // One call makes one thing: left, then right, then the board from both. True means nothing
        // is left to make, so a fourth call answers true and adds no name.
        Assert.Equal([false, false, true], [asset.MakeAheadStep(), asset.MakeAheadStep(), asset.MakeAheadStep()]);
        Assert.Equal(["left", "right", "board"], made);
        Assert.True(asset.MakeAheadStep());

        var board = (SceneObject)asset.Load();
        Assert.Equal(["left", "right", "board"], made);
        Assert.Equal(["left", "right"], Names(board));
        Assert.True(board.IsTemplate && board.Transform.Children.ToArray().All(part => part.SceneObject.IsTemplate));
        Assert.DoesNotContain(World.Objects(), placed => placed.Name is "left" or "right");
    }

    [Fact]
    public void Taken_before_it_was_made_ahead_a_part_is_made_there_and_each_take_gets_its_own()
    {
        var asset = Board();
        asset.MakeAheadStep();

        var first = (SceneObject)asset.Load();
        var firstLeft = first.Transform.Children[0];
        // Only left was made ahead; the load makes right when the factory takes it, and left is
        // not made twice.
        Assert.Equal(["left", "right", "board"], made);

        // Unloaded, the template is made anew, parts and all: the part made ahead went with the first.
        first.Destroy();
        host.Step();
        var second = (SceneObject)asset.Load();
        Assert.Equal(["left", "right", "board", "left", "right", "board"], made);
        Assert.Equal(["left", "right"], Names(second));
        Assert.NotSame(firstLeft, second.Transform.Children[0]);
        Assert.False(firstLeft.IsAlive());
    }

    CodeAsset Board()
    {
        AssetPart[] parts = [Part("left"), Part("right")];
        return new("Assets/Test/board", () =>
        {
            var board = new SceneObject("board");
            // Taking hands over a part made ahead, or makes it on the spot. The order of taking
            // sets the order of the children.
            foreach (var part in parts) part.Take<SceneObject>().Transform.SetParent(board.Transform);
            made.Add("board");
            return board;
        })
        { Parts = parts };
    }

    AssetPart Part(string name) => new(() =>
    {
        made.Add(name);
        return new SceneObject(name);
    });

    static string[] Names(SceneObject board) => [.. board.Transform.Children.ToArray().Select(child => child.Name)];
}
