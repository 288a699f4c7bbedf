/*
 * Checks JSON reading and writing, the parsing of numbers, dates and enums, countdown texts, and
 * colour and bit packing. Sample and Guarded are the records sent through ClassToStr and
 * StrToClass. Bad text is expected to give null or a fallback, and host.Errors tells the parsers
 * that report it from those that stay silent. Writing a record that contains itself must throw
 * instead.
 */
using System.Text.Json.Nodes;

namespace Quillary.Tests.Conversion;

public class ConversionTests
{
    [Fact]
    public void Record_is_written_with_its_public_members_in_the_save_form()
    {
        var json = StaticTools_parse.ClassToStr(new Sample());
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse("""{"Twice":8,"count":4,"wide":3.0,"narrow":3,"kind":2,"name":null,"extra":{"k":"棚"}}"""), JsonNode.Parse(json)), json);
        // Comparing the exact text pins the spelling: the double 3 gains .0 and the float 3 does
        // not.
        Assert.Contains("\"wide\":3.0,\"narrow\":3,", json);
    }

    [Fact]
    public void Reading_skips_unknown_members_keeps_absent_ones_and_fails_whole_on_a_wrong_kind()
    {
        using var host = new HeadlessHost();
        var record = StaticTools_parse.StrToClass<Sample>("""{"count":7.0,"unknown":[1],"Twice":1,"extra":{"n":2}}""")!;
        // 7.0 fits the int as 7, the absent wide keeps its initial 3.0, and a whole number read
        // into an object arrives as an int.
        Assert.Equal((7, 3.0, (object)2), (record.count, record.wide, record.extra["n"]));
        Assert.Equal("x", StaticTools_parse.StrToClass<Dictionary<int, string>>(StaticTools_parse.ClassToStr(new Dictionary<int, string> { [5] = "x" }))![5]);
        Assert.Equal(9, JsonHelper.ToObjectWithUTF8Bytes<Sample>([0xEF, 0xBB, 0xBF, .. """{"count":9}"""u8])!.count);

        // Text where a number belongs fails the whole read: null instead of a half-filled record,
        // plus one error.
        Assert.Null(StaticTools_parse.StrToClass<Sample>("""{"count":"7"}"""));
        Assert.StartsWith("StrToClass Serialize <Sample> ToObject Error: ", Assert.Single(host.Errors).Message);
    }

    [Fact]
    public void Members_that_only_their_record_may_set_are_read_back()
    {
        const string json = """{"Best":7,"claimed":[1,2]}""";
        Assert.Equal(json, StaticTools_parse.ClassToStr(StaticTools_parse.StrToClass<Guarded>(json)));
        // A null in the JSON must still leave the member an empty list.
        Assert.Empty(StaticTools_parse.StrToClass<Guarded>("""{"claimed":null}""")!.claimed);
    }

    [Fact]
    public void Record_that_holds_itself_is_refused()
    {
        var node = new CTreeNode();
        node.data = node;
        Assert.StartsWith("Max allowed object depth", Assert.ThrowsAny<Exception>(() => StaticTools_parse.ClassToStr(node)).Message);
    }

    /// <summary>
    /// A string holding JSON is replaced by the parsed value; text that is not JSON remains a
    /// string with its quotes.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1}""", """{"a":1}""")]
    [InlineData("\"{\\\"a\\\":1}\"", """{"a":1}""")]
    [InlineData("\"plain\"", "\"plain\"")]
    public void Json_inside_a_json_string_is_unwrapped(string json, string expected) =>
        Assert.Equal(expected, StaticTools_parse.JsonDataToStr(StaticTools_parse.ClassToJsonData(JsonNode.Parse(json))));

    /// <summary>
    /// 93605 is 1 day, 2 hours and 5 seconds. The largest form gives 1d, the nonzero form drops the
    /// empty minutes, the clock counts on to 26 hours, and the compact form keeps 0m. Under an hour
    /// the largest form changes to minutes and seconds, as in 59:59.
    /// </summary>
    [Theory]
    [InlineData(0, "0h0m", "00:00", "", "00:00:00", "0s")]
    [InlineData(60, "0h1m", "01:00", "1m", "00:01:00", "1m")]
    [InlineData(3599, "0h59m", "59:59", "59m59s", "00:59:59", "59m59s")]
    [InlineData(3660, "1h1m", "1h", "1h1m", "01:01:00", "1h1m0s")]
    [InlineData(86400, "1d0h", "1d", "1d", "24:00:00", "1d")]
    [InlineData(93605, "1d2h", "1d", "1d2h5s", "26:00:05", "1d2h0m5s")]
    public void Count_down_texts(int seconds, string twoUnits, string largest, string nonZero, string clock, string compact)
    {
        Assert.Equal(twoUnits, StaticTools_parse.CountDownTimeToStr(seconds));
        Assert.Equal(largest, StaticTools_parse.CountDownTimeToStr_Min(seconds));
        Assert.Equal(nonZero, StaticTools_parse.CountDownTimeToStr_Min_2(seconds));
        Assert.Equal(clock, StaticTools_parse.CountDownTimeToStr_Sliod(seconds));
        Assert.Equal(compact, StaticTool.GetShortTimeShowStr(seconds));
    }

    [Fact]
    public void Bad_text_gives_the_default_and_only_some_parsers_complain()
    {
        using var host = new HeadlessHost();
        var date = new DateTime(2024, 2, 9, 7, 5, 3);
        Assert.Equal(date, ParseHelper.ParseStringToLongDateTime(ParseHelper.ParseLongDateTimeToString(date), default));
        Assert.Equal(date, ParseHelper.ParseStringToDateTime("2024-02", date));
        Assert.Equal(7, StaticTools_parse.StrToInt("12a", 7));
        // Names are matched by case, so banner does not find Banner and Reward comes back without
        // an error.
        Assert.Equal(AdType.Reward, StaticTools_parse.StrToEnum<AdType>("banner"));
        Assert.Equal("{}", StaticTools_parse.JsonDataToStr(StaticTools_parse.StrToJsonData("{oops")));
        Assert.Empty(host.Errors);

        // February has no 30th, so the fallback is returned as for 2024-02, but this time with an
        // error.
        Assert.Equal(date, ParseHelper.ParseStringToDateTime("2024-2-30", date));
        Assert.Equal(AdType.Reward, StaticTool.StrToEnum<AdType>("banner"));
        Assert.Equal(2, host.Errors.Count);
    }

    [Fact]
    public void Colours_and_flags_pack_and_unpack()
    {
        var orange = new Color(1, 0.5f, 0);
        Assert.Equal("FF8000FF", StaticTools_parse.ColorToStr(orange));
        // The packed number puts alpha highest and red lowest, and cuts 0.5 * 255 = 127.5 to 7F,
        // where the text form rounds it to 80.
        Assert.Equal(0xFF007FFFu, orange.ToColor32());
        // The unreadable digit z comes out as F, while the three-digit text in the next check is
        // refused as a whole and gives white.
        Assert.Equal("FFF00080", StaticTools_parse.ColorToStr(StaticTools_parse.StrToColor_32("ffz00080")));
        Assert.Equal(Color.White, StaticTools_parse.StrToColor_32("f00"));
        // The list starts at the lowest bit: 6 = 2 + 4 sets the second and third entries.
        Assert.Equal([false, true, true, false], BitField.ParseToListBool(6, 4));
        Assert.Equal(-2, BitField.ParseToInt(BitField.ParseToListBool(-2, 40)));
    }

    sealed class Guarded
    {
        public readonly List<int> claimed = [];

        public int Best { get; private set; }
    }

    sealed class Sample
    {
        public int count = 4;
        public double wide = 3;
        public float narrow = 3;
        public AdType kind = AdType.Banner;
        public string? name = null;
        public Dictionary<string, object> extra = new() { ["k"] = "棚" };

        public int Twice => count * 2;

        /// <summary>
        /// Public like Twice, yet absent from the expected JSON: a property of this name is not
        /// written.
        /// </summary>
        public int Item => 1;
    }
}
