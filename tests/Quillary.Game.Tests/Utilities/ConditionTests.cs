/*
 * Checks which condition of a JSON list is reported as the failing one, with the level fixed at 5
 * and the vip field at "normal".
 */
using Quillary.Game.Utilities.Conditions;

namespace Quillary.Tests.Utilities;

public class ConditionTests
{
    /// <summary>
    /// The opening brace is left out so that a case can put a bare brace or the Or prefix in front.
    /// For a level of 5, &gt;= 5 holds and &lt; 5 does not.
    /// </summary>
    private const string Passes = """ "field":"level","op":">=","value":5}""";
    private const string Fails = """ "field":"level","op":"<","value":5}""";
    private const string Or = """{"logic":"or",""";

    [Theory]
    [InlineData("[]", -1)]
    [InlineData("[{" + Passes + ",{" + Fails + "]", 1)]
    [InlineData("[{" + Fails + "," + Or + Passes + "]", -1)]
    [InlineData("[{" + Fails + "," + Or + Fails + "]", 0)]
    [InlineData("""[{"field":"vip","op":"=","valueStr":"NORMAL"}]""", -1)]
    [InlineData("""[{"field":"vip","op":"notin","valueStr":"x","valueList":["orm"]}]""", 0)]
    [InlineData("""[{"field":"vip","op":"<","value":1}]""", 0)]
    [InlineData("""[{"field":"unknown","op":"<","value":1}]""", 0)]
    public void The_deciding_failure_is_found(string json, int failingIndex)
    {
        var conditions = ConditionHelper.ParseJsonToConditionList(json)!;

        var failed = ConditionHelper.CheckConditionsWithFailCondition(conditions, (_, field) => field switch
        {
            "level" => 5,
            "vip" => "normal",
            _ => null,
        });

        // A list that passes yields null, which IndexOf turns into -1.
        Assert.Equal(failingIndex, conditions.IndexOf(failed!));
    }
}
