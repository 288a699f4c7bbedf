/*
 * Checks ObjPool, which stores pushed copies of a template and hands them out again, and
 * ClassPool_List, which does the same for lists. Each test runs under its own HeadlessHost and
 * follows one copy through Pop and Push, or through Prepare, which makes a copy before it is
 * needed. CountedItem counts the callbacks of the pool and Hooks those of activation, so the tests
 * can tell a prepared copy from one that was popped, pushed or switched on twice.
 */
namespace Quillary.Tests.Pools;

public class PoolTests
{
    static ObjPool Pool => ObjPool.Instance;

    [Fact]
    public void Returned_copy_comes_back_where_it_was_unless_the_pop_places_it()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.BuildTemplate(() => new SceneObject("Row"));
        var (first, second) = (new SceneObject().Transform, new SceneObject().Transform);
        var copy = Pool.Pop(template, first);
        copy.Transform.LocalScale = new(3);
        Assert.True(Pool.Push(copy));
        Assert.False(copy.ActiveSelf);

        // This pop gives back the stored copy under its old parent, although another one is
        // passed.
        Assert.Same(copy, Pool.Pop(template, second));
        Assert.Equal((true, first), (copy.ActiveSelf, copy.Transform.Parent));

        Pool.Push(copy);
        // The typed pop does place the copy: it moves to the second parent, and the scale of 3 set
        // above is back to one.
        Assert.Same(copy, Pool.Pop<ObjectPoolItem>(template, second).SceneObject);
        Assert.Equal((second, Vector3.One), (copy.Transform.Parent, copy.Transform.LocalScale));
    }

    [Fact]
    public void A_copy_made_ahead_waits_unseen_and_is_handed_out_as_a_new_copy_would_be()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("Good");
        template.AddComponent<CountedItem>();
        template.SetActive(false);
        var ahead = Pool.Prepare(template)!;
        var stored = ahead.GetComponent<CountedItem>()!;
        // Making a copy ahead is neither a pop nor a push, so both counts stay 0 until someone
        // takes it.
        Assert.Equal((false, 0, 0), (ahead.ActiveSelf, stored.Pops, stored.Pushes));

        var shelf = new SceneObject("Shelf").Transform;
        Assert.Same(stored, Pool.Pop<CountedItem>(template, shelf));
        Assert.Equal((true, 1, 0, shelf), (ahead.ActiveSelf, stored.Pops, stored.Pushes, ahead.Transform.Parent));
        Assert.Equal(template.InstanceId, stored.ParentInstanceID());
        // One copy was made ahead and is now in use, so a further pop has to make another.
        Assert.NotSame(ahead, Pool.Pop(template));

        Pool.Push(ahead);
        Assert.Equal(1, stored.Pushes);
        // Refuses a template that is itself active, and below one that has been destroyed; both
        // answer null.
        Assert.Null(Pool.Prepare(new SceneObject("Shown")));
        template.DestroyNow();
        Assert.Null(Pool.Prepare(template));
    }

    [Fact]
    public void A_copy_made_ahead_under_a_parent_is_activated_there_and_popped_as_a_copy_activated_by_its_pop()
    {
        using var host = new HeadlessHost();
        var template = new SceneObject("Good");
        template.SetActive(false);
        template.AddComponent<CountedItem>();
        new SceneObject("Icon", template.Transform).AddComponent<Hooks>();
        var (waiting, shelf) = (new SceneObject("Waiting").Transform, new SceneObject("Shelf").Transform);

        // Activating the copy under the waiting parent runs its create and enable hooks now, so
        // that its pop need not.
        var ahead = Pool.Prepare(template, awakeUnder: waiting)!;
        var hooks = ahead.GetComponentInChildren<Hooks>()!;
        Assert.Equal((true, waiting, 1, 1), (ahead.ActiveInHierarchy, ahead.Transform.Parent, hooks.Creates, hooks.Enables));
        Assert.Equal((0, 0), (ahead.GetComponent<CountedItem>()!.Pops, hooks.Disables));

        // Popped, it runs no hook of its activation again, and stands as a new copy that its pop activated.
        var popped = Pool.Pop<CountedItem>(template, shelf);
        // The pool is empty by now, so this copy is new and serves as the measure for the prepared
        // one.
        var made = Pool.Pop<CountedItem>(template, shelf);
        var madeHooks = made.SceneObject.GetComponentInChildren<Hooks>()!;
        Assert.Same(ahead, popped.SceneObject);
        // No disable and no second enable: the copy moved from the waiting parent to the shelf
        // without being switched off on the way.
        Assert.Equal((true, shelf, 1, 1, 0), (ahead.ActiveInHierarchy, ahead.Transform.Parent, hooks.Creates, hooks.Enables, hooks.Disables));
        Assert.Equal((made.SceneObject.ActiveInHierarchy, made.Transform.Parent, madeHooks.Creates, madeHooks.Enables, madeHooks.Disables, made.Pops),
            (true, shelf, hooks.Creates, hooks.Enables, hooks.Disables, popped.Pops));
    }

    /// <summary>
    /// Counts the activation hooks. A copy that was switched off and on again would show a disable
    /// and a second enable.
    /// </summary>
    sealed class Hooks : Component
    {
        public int Creates, Enables, Disables;

        protected override void OnCreate() => Creates++;

        protected override void OnEnable() => Enables++;

        protected override void OnDisable() => Disables++;
    }

    /// <summary>
    /// Counts what the pool calls on a copy, and passes each call on to the base so that the item
    /// still behaves as a pooled one.
    /// </summary>
    sealed class CountedItem : ObjectPoolItem
    {
        public int Pops, Pushes;

        public override void OnPop()
        {
            Pops++;
            base.OnPop();
        }

        public override void OnPush()
        {
            Pushes++;
            base.OnPush();
        }
    }

    [Fact]
    public void Pool_is_forgotten_once_its_window_has_been_destroyed()
    {
        using var host = new HeadlessHost();
        var window = new SceneObject("Window").Transform;
        var (gone, kept) = (new SceneObject("Piece", window), new SceneObject("Row"));
        // Template and copy both lie under the window and die with it.
        Pool.Push(Pool.Pop(gone, window));
        Pool.Pop(kept);
        window.SceneObject.DestroyNow();

        // Exist is asked after one more pop, for a new template with the dead one's name. The pool
        // of "Row" has to stay, because its template lives.
        Pool.Pop(new SceneObject("Piece"));

        Assert.Equal((false, true), (Pool.Exist(gone), Pool.Exist(kept)));
    }

    [Fact]
    public void Low_memory_destroys_only_stored_copies_and_dead_objects_are_never_handed_out()
    {
        using var host = new HeadlessHost();
        CAppStateCtrl.Instance.Init();
        var template = new SceneObject("Row");
        var (stored, inUse) = (Pool.Pop(template), Pool.Pop(template));
        Pool.Push(stored);
        // The template is not a copy that the pool handed out, so it is refused.
        Assert.False(Pool.Push(template));
        EngineLoop.ReportLowMemory();
        host.Step();
        Assert.Equal((false, true), (stored.IsAlive(), inUse.IsAlive()));

        Pool.Push(inUse);
        // Destroys the copy while it is stored; the next pop has to pass over it and give a living
        // one.
        inUse.DestroyNow();
        var fresh = Pool.Pop(template);
        Assert.True(fresh.IsAlive());

        Pool.Push(fresh);
        template.DestroyNow();
        // A living copy is still stored, but without its template the pool hands out nothing.
        Assert.Null(Pool.Pop(template));
    }

    [Fact]
    public void List_comes_back_empty_and_a_double_return_is_stored_once()
    {
        using var host = new HeadlessHost();
        var list = ClassPool_List<int>.Pop();
        list.Add(1);
        ClassPool_List<int>.Push(list);
        // The second return of the same list must not store it twice, or the two pops below would
        // give one list to two users. It is logged as an error instead.
        ClassPool_List<int>.Push(list);

        Assert.Same(list, ClassPool_List<int>.Pop());
        Assert.NotSame(list, ClassPool_List<int>.Pop());
        Assert.Empty(list);
        Assert.Single(host.Errors);
    }
}
