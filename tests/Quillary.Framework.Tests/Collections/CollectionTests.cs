/*
 * Tests a heap, a ring, a queue that can be jumped and a tree. The heap and ring run in lockstep
 * with library collections fed the same values, so a difference in order or emptiness shows at the
 * step where it arises. The queue and tree are checked on small hand-built examples.
 */
namespace Quillary.Tests.Collections;

public class CollectionTests
{
    [Fact]
    public void Heap_and_ring_agree_with_the_library_under_random_use()
    {
        var random = new Random(3);
        var (heap, sorted) = (new MaxHeap<int>(1, (a, b) => a.CompareTo(b)), new PriorityQueue<int, int>());
        var (ring, queue) = (new MyLoopQueue<int>(), new Queue<int>());
        for (var i = 0; i < 2000; i++)
        {
            // Additions win about 60 times in 100 for the first half and 30 after it, so the
            // collections fill and then drain towards empty.
            if (random.Next(100) < (i < 1000 ? 60 : 30))
            {
                // Values start at 1, leaving 0 to mean a pop from an empty collection.
                var value = random.Next(1, 50);
                heap.Push(value);
                // The library queue yields the smallest priority first; negating makes it serve
                // the largest value.
                sorted.Enqueue(value, -value);
                ring.push(value);
                queue.Enqueue(value);
            }
            else
            {
                Assert.Equal(sorted.Count > 0 ? sorted.Dequeue() : 0, heap.Pop());
                Assert.Equal(queue.Count > 0 ? queue.Dequeue() : 0, ring.Pop());
            }
        }
    }

    [Fact]
    public void Queue_can_be_jumped_and_searched()
    {
        var queue = new CustomQueue<string>();
        queue.Enqueue("b");
        queue.Enqueue("c");
        queue.InsertToFirst("a");
        Assert.Null(queue.FindAndRemove(item => item == "z"));
        // Both b and c match; the one nearer the front is taken.
        Assert.Equal("b", queue.FindAndRemove(item => item != "a"));
        Assert.Equal(("a", "c", null), (queue.Dequeue(), queue.Dequeue(), queue.Dequeue()));
    }

    [Fact]
    public void Tree_is_walked_down_and_up_and_refuses_a_second_parent()
    {
        var root = new CTreeNode { data = "r" };
        var leaf = root.AddChild(new CTreeNode { data = "a" })!.AddChild(new CTreeNode { data = "x" })!;
        root.AddChild(new CTreeNode { data = "b" });
        Assert.Null(root.AddChild(leaf));

        var visited = "";
        CTreeNode.TraverseChild(root, node => visited += node.data, includeSelf: false);
        CTreeNode.TraverseParent(leaf, node => visited += node.data, includeSelf: true);
        // Down from r without itself gives axb, up from x with itself gives xar, and x has two
        // ancestors, hence layer 2.
        Assert.Equal(("axbxar", 2), (visited, leaf.GetLayer()));
    }
}
