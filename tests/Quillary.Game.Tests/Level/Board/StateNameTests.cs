/*
 * Compares the hand-written NameOf of two state enums with the enums' own formatting, over their
 * declared values and one extra number each.
 */
using Quillary.Game.Activities.ColorWar.AI;
using Quillary.Game.Level.Board;

namespace Quillary.Tests.Level.Board;

public class StateNameTests
{
    public static TheoryData<Enum, string> Names()
    {
        var names = new TheoryData<Enum, string>();
        // Formatting a value that has no name gives its digits, such as "7", and NameOf has to
        // agree there too.
        foreach (var state in Enum.GetValues<ContainerBase.State>().Append((ContainerBase.State)7)) names.Add(state, ContainerBase.NameOf(state));
        foreach (var state in Enum.GetValues<AIColorWarNpcBase.State>().Append((AIColorWarNpcBase.State)9)) names.Add(state, AIColorWarNpcBase.NameOf(state));
        return names;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_state_is_named_as_its_own_formatting_names_it(Enum state, string name) => Assert.Equal($"{state}", name);
}
