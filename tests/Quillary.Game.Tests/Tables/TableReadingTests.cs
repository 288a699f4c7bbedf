/*
 * Checks how table rows are read from JSON, looked up by key, linked to one another and printed.
 * The tests feed short texts through Table.Parse into a single table, a single row or a whole
 * TableSet, without a host or shipped content. Building a single table is enough for errors and
 * keys, while links need the whole set, because a reference may lead into another table.
 */
using Quillary.Game.Tables;
using Quillary.Game.Tables.Activities;
using Quillary.Game.Tables.Schema;
using TableSet = Quillary.Game.Tables.Tables;

namespace Quillary.Tests.Tables;

public class TableReadingTests
{
    /// <summary>
    /// The start of an item row with its closing brace left off, so that each test can append the
    /// link columns it needs. The space at the end separates the last quote from the raw string's
    /// own closing quotes.
    /// </summary>
    private const string Heart = """{"id":101,"Tip":"","type":0,"Skill":0,"Price":0,"exchange":0,"icon_small":"s","icon":"m","icon_big":"b" """;

    [Theory]
    [InlineData("TbCounter", """{}""", "expected an array")]
    [InlineData("TbCounter", """[7]""", "row 1: expected an object")]
    [InlineData("TbCounter", """[{"id":1,"refreshType":0},{"id":2}]""", "row 2: field \"refreshType\": missing")]
    [InlineData("TbCounter", """[{"id":1,"refreshType":null}]""", "field \"refreshType\": missing")]
    [InlineData("TbCounter", """[{"Id":1,"refreshType":0}]""", "field \"id\": missing")]
    [InlineData("TbCounter", """[{"id":"5","refreshType":0}]""", "expected a whole number")]
    [InlineData("TbCounter", """[{"id":3000000000,"refreshType":0}]""", "expected a whole number")]
    [InlineData("TbGlobal", """[{"key":"a","str":5}]""", "expected a string")]
    [InlineData("TbItem", "[" + Heart + ""","ItemLink":"301"}]""", "field \"ItemLink\"")]
    [InlineData("TbAI", """[{"id":1,"InitStates":[],"TriggerActions":[["a",null]]}]""", "expected a string")]
    [InlineData("TbReward", """[{"id":1,"fixedReward":[{"itemId":1}],"randomReward":[]}]""", "field \"fixedReward\": field \"count\"")]
    public void A_malformed_row_fails_the_read_and_says_where(string table, string json, string message)
    {
        // Row numbers count from 1, so a fault in the second object is reported as row 2. Null in
        // a required column reads as missing, names are case-sensitive, and 3000000000 is refused
        // because it exceeds the int limit of 2147483647.
        var error = Assert.Throws<TableReadException>(() => TableSet.Build(table, Table.Parse(json)));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Keys_are_unique_and_case_sensitive_and_rows_keep_their_file_order()
    {
        // The text also holds an unknown column and a comma after the last row; both must be
        // accepted.
        var table = new TbGlobal(Table.Parse("""[{"key":"b","str":"1","unknown":true},{"key":"B","str":""},{"key":"a","str":"3"},]"""));

        Assert.Equal(["b", "B", "a"], table.DataList.Select(row => row.Key));
        Assert.Equal("", table["B"].Str);
        Assert.Null(table.GetOrDefault("A"));
        Assert.Throws<KeyNotFoundException>(() => table.Get("A"));
        // A repeated key surfaces as an ArgumentException, not as the TableReadException that
        // malformed rows give.
        Assert.Throws<ArgumentException>(() => new TbGlobal(Table.Parse("""[{"key":"a","str":"1"},{"key":"a","str":"2"}]""")));
    }

    [Fact]
    public void Links_reach_into_lists_records_and_their_own_table_and_are_null_where_no_row_answers()
    {
        var files = new Dictionary<string, string>
        {
            ["tbitem"] = "[" + Heart + ""","ItemLink":101,"Counter":0,"AdCounter":null}]""",
            ["tbcounter"] = """[{"id":0,"refreshType":1}]""",
            ["tbreward"] = """[{"id":3,"fixedReward":[{"itemId":9,"count":1}],"randomReward":[{"rewards":[{"itemId":101,"count":2}],"weight":1}]}]""",
            ["tbcollectturn"] = """[{"id":1,"Rewards":[3,999,3],"CollectItem":5,"Duration":1}]""",
        };

        // The set asks for its files by lower-case name; those not listed above come back as empty
        // arrays, so every other table is built without rows.
        var tables = new TableSet(file => Table.Parse(files.GetValueOrDefault(file, "[]")));

        var (heart, reward) = (tables.TbItem[101], tables.TbReward[3]);
        Assert.Same(heart, heart.ItemLink_Ref);
        // Zero is an ordinary key here, because the counter table has a row 0. Only null, or a key
        // without a row such as item 9, leaves the link null.
        Assert.Same(tables.TbCounter[0], heart.Counter_Ref);
        Assert.Null(heart.AdCounter_Ref);
        Assert.Null(reward.FixedReward[0].ItemId_Ref);
        Assert.Same(heart, reward.RandomReward[0].Rewards[0].ItemId_Ref);
        // The linked list keeps the length and order of the ids, with null in the place of 999, so
        // an index fits both lists.
        Assert.Equal([reward, null, reward], tables.TbCollectTurn[1].Rewards_Ref);
    }

    [Fact]
    public void A_row_prints_its_columns_and_keeps_an_enum_number_without_a_name()
    {
        var row = TbAIConfig.DeserializeTbAIConfig(Table.Parse("""{"id":3,"InitStates":[1,9],"TriggerActions":[["a","b"],[]]}"""));

        // The number 1 prints by its enum name, while 9 has none and prints as a number. Each
        // column ends with a comma, the last one included.
        Assert.Equal("{ id:3,InitStates:[ReadCommand,9],TriggerActions:[[a,b],[]],}", row.ToString());
    }
}
