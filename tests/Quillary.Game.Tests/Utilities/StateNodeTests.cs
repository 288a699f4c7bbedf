/*
 * Checks that a wait begun in a state dies when that state is left, even if the same state is
 * entered again at once.
 */
using Quillary.Game.Utilities;

namespace Quillary.Tests.Utilities;

public sealed class StateNodeTests
{
    [Fact]
    public void A_wait_ends_with_its_visit_and_stays_ended_in_the_next()
    {
        using var host = new HeadlessHost();
        var (machine, state) = (new StateMachine(null), new Ticking());
        machine.AddNode(state);
        machine.Run<Ticking>();
        host.Wait(0.6);

        machine.ChangeState<Ticking>();
        host.Wait(0.6);
        // By now 1.2 seconds have passed since the first entry but 0.6 since the second, so a tick
        // here would come from the abandoned wait.
        Assert.Equal(0, state.Ticks);
        host.Wait(0.6);
        Assert.Equal(1, state.Ticks);

        machine.ChangeState<Ticking>();
        machine.Clear();
        // Two seconds outlast the wait of 1, so a late tick or an error from the cleared machine
        // would show.
        host.Wait(2);
        Assert.Equal(1, state.Ticks);
        Assert.Empty(host.Errors);
    }

    sealed class Ticking : StateNode
    {
        public int Ticks { get; private set; }

        public override void OnEnter()
        {
            base.OnEnter();
            Run(async () =>
            {
                await Yield(1);
                Ticks++;
            });
        }
    }
}
