/*
 * Checks the state machine that runs procedures in sequence, and the launch progress built from
 * weighted phases. The nested steps write to a list passed as the machine's owner, so the order of
 * enter, exit and dispose can be compared as text. Each step asks for the next one on its first
 * update.
 */
namespace Quillary.Tests.States;

public class StateMachineTests
{
    [Fact]
    public void Procedures_run_in_the_order_added_and_the_last_one_stops_and_disposes_them()
    {
        var calls = new List<string>();
        var machine = new StateMachine(calls);
        machine.AddNode<A>();
        machine.AddNode<B>();
        machine.Run<A>();
        // Changing to the current state is a real change: A exits and is entered again.
        machine.ChangeState<A>();
        machine.Update();
        Assert.Equal((typeof(B).FullName, typeof(A).FullName), (machine.CurrentNode, machine.PreviousNode));

        // B has no successor, so this update exits it and disposes both nodes. The update after it
        // finds a stopped machine and adds nothing.
        machine.Update();
        machine.Update();
        Assert.Equal(["enter A", "exit A", "enter A", "exit A", "enter B", "exit B", "dispose A", "dispose B"], calls);
        Assert.Equal("", machine.CurrentNode);
    }

    [Fact]
    public void Unknown_nodes_change_nothing()
    {
        using var host = new HeadlessHost();
        var machine = new StateMachine(new List<string>());
        machine.AddNode<A>();
        Assert.StartsWith("Not found entry node: ", Assert.Throws<InvalidOperationException>(machine.Run<B>).Message);

        machine.Run<A>();
        // Unlike Run, a change to an unknown node does not throw; it logs an error and A stays
        // current.
        machine.ChangeState<B>();
        Assert.Equal(typeof(A).FullName, machine.CurrentNode);
        Assert.StartsWith("Can not found state node", host.Errors[0].Message);
    }

    [Fact]
    public void Launch_progress_is_weighted_skips_tiny_rises_and_never_falls()
    {
        var sent = new List<double>();
        AppEventManager.RegistEvent<AppEventArgs.LoadData_Process>(AppEventType.LoadData_Process_, args => sent.Add(Math.Round(args.process, 4)));
        LauncherProgress.Instance.SetProgress(LauncherProgressType.LoadData, 1);
        LauncherProgress.Instance.SetProgress(LauncherProgressType.UpdatePackage, 0.05f);
        LauncherProgress.Instance.SetProgress(LauncherProgressType.LoadData, 0);
        StaticTool.ForeachEnum<LauncherProgressType>(phase => LauncherProgress.Instance.SetProgress(phase, 1));
        // LoadData weighs 0.3. The 5% of UpdatePackage adds 0.005, too little to be shown at once,
        // but it stays in the sum and surfaces in 0.605. Setting LoadData back to 0 sends 0.3
        // again rather than a lower value.
        Assert.Equal([0.3, 0.3, 0.3, 0.3, 0.605, 0.905, 1], sent);
    }

    abstract class Step : ProcedureBase, IDisposable
    {
        public override void OnEnter() => Note("enter");

        public override void OnUpdate() => ChangeToNextState();

        public override void OnExit() => Note("exit");

        public void Dispose() => Note("dispose");

        /// <summary>
        /// Owner is the list given to the StateMachine constructor; another owner type would fail
        /// this cast.
        /// </summary>
        void Note(string what) => ((List<string>)machine.Owner!).Add($"{what} {GetType().Name}");
    }

    sealed class A : Step;

    sealed class B : Step;
}
