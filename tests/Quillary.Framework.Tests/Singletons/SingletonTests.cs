/*
 * Checks the lifetime rules of plain singletons, component singletons and the module registry that
 * can hand out either kind of object. The nested Plain and Manager count their OnInit calls, so a
 * second creation or a repeated initialisation shows up as a wrong number.
 */
namespace Quillary.Tests.Singletons;

public class SingletonTests
{
    [Fact]
    public void Plain_singleton_is_made_once_on_first_use_even_from_many_threads()
    {
        Assert.Null(Plain.InstanceNotAutoCreate);
        var seen = Enumerable.Range(0, 16).AsParallel().Select(_ => Plain.Instance).Distinct().ToList();
        // An explicit Init on a ready instance must not run the hook again, so inits stays 1.
        Plain.Instance.Init();
        Assert.Equal(1, Assert.Single(seen).inits);
        Assert.Same(seen[0], seen[0].seenByHook);
    }

    [Fact]
    public void Component_singleton_adopts_an_inactive_one_ignores_a_second_and_is_remade_once_destroyed()
    {
        using var host = new HeadlessHost();
        var sleeper = new SceneObject("Sleeper");
        sleeper.SetActive(false);
        var placed = sleeper.AddComponent<Manager>();

        Assert.Same(placed, Manager.Instance);
        var second = new SceneObject().AddComponent<Manager>();
        Assert.Equal((1, 0), (placed.inits, second.inits));

        second.SceneObject.DestroyNow();
        sleeper.DestroyNow();
        // The destroyed component is still returned here; reading Instance is what replaces it.
        // The name proves the replacement, because the old one's count was 1 as well.
        Assert.Same(placed, Manager.InstanceNotAutoCreate);
        Assert.Equal(("[Manager]", 1), (Manager.Instance.Name, Manager.Instance.inits));
    }

    [Fact]
    public void Registry_hands_out_the_shared_instance_of_a_singleton_and_one_object_of_anything_else()
    {
        Assert.Throws<KeyNotFoundException>(IocHelper.GetModule<Plain>);
        Assert.Null(IocCtrl.Instance.Find<Plain>());
        IocHelper.SetModule<Plain, Plain>();
        IocHelper.SetModule<IList<int>, List<int>>();

        Assert.Same(Plain.Instance, IocHelper.GetModule<Plain>());
        Assert.Same(IocHelper.GetModule<IList<int>>(), IocHelper.GetModule<IList<int>>());
        // A type can be registered once; a duplicate throws instead of replacing the first entry.
        Assert.Throws<ArgumentException>(IocHelper.SetModule<Plain, Plain>);
    }

    sealed class Plain : Singleton<Plain>
    {
        public int inits;
        public Plain? seenByHook;

        /// <summary>
        /// Reading Instance inside the hook must return the object being initialised, not start a
        /// second creation.
        /// </summary>
        protected override void OnInit() => (inits, seenByHook) = (inits + 1, Instance);
    }

    sealed class Manager : ComponentSingleton<Manager>
    {
        public int inits;

        protected override void OnInit() => inits++;
    }
}
