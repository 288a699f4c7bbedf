using Quillary.Game.Player;
using Quillary.Game.Publisher;
using Quillary.Headless;
using Quillary.StandIns.Publisher;

namespace Quillary.Tests.Publisher;

public class AnalyticsTests
{
    /// <summary>
    /// This must equal the preference key under which the game keeps the attribution, because the
    /// tests both look for it and plant a bad value under it.
    /// </summary>
    const string AttributionKey = "_adjust_attribution_";

    static SDKManager Sdk => SDKManager.Instance;

    [Fact]
    public void The_file_holds_the_start_up_events_and_properties()
    {
        using var game = PublisherPlay.Start();

        Assert.Contains(Player.Analytics("act_app_launch"), launch => launch["e_action"] == "launch_success");
        Assert.NotEmpty(Player.Analytics("act_first_open"));
        var snapshot = Assert.Single(Player.Analytics("player_snapshot_log"));
        Assert.Equal((Sdk.Zrid, "not_in_effect", "device"), (snapshot["account_id"], snapshot["status_remove_ads_product"], snapshot["status_sign_in"]));
        Assert.Contains(Player.Analytics("user_set"), set => set["u_tga_distinctid"] == Sdk.GetSDKUserID());
        Assert.Contains(Player.Analytics("user_set"), set => set["u_install_network"] == "Organic");
        Assert.Equal("Other", Assert.Single(Player.Analytics("user_setonce"))["hv__graphics_api_version"]);
    }

    [Fact]
    public void Each_sender_reaches_its_own_channels()
    {
        using var game = PublisherPlay.Start();
        // Start-up has already written entries, so the comparison below skips this many.
        var before = Player.Analytics().Count;

        Sdk.SendEvent("u_c_l_10", new Dictionary<string, object> { ["n"] = 1 });
        Sdk.SendEvent("u_c_l_10", "{}");
        Sdk.SendEvent("", "{}");
        Sdk.SendFacebookEvent("a", "{}");
        Sdk.SendAnalyticsChannelEvent("b", "{}");
        Sdk.SendProperty("coins", 5, SDKPropertyType.SetAddedProperty, toAnalyticsChannel: false);
        Sdk.SendProperty([], SDKPropertyType.SetUserProperty, toAnalyticsChannel: true);

        // Seven calls give six entries. The first adds an attribution entry under the event's
        // token, the second does not, and the empty event name and the empty property set write
        // nothing. The number 5 is written as the text "5".
        Assert.Equal(
            [
                """analytics+tga u_c_l_10 {"n":1}""", $"attribution {PublisherSettings.Current.AttributionTokens["u_c_l_10"]} {{}}",
                "analytics+tga u_c_l_10 {}", "social a {}", "analytics b {}", """tga user_add {"coins":"5"}""",
            ],
            Player.Analytics().Skip(before).Select(entry => $"{entry.Channel} {entry.Event} {entry.Parameters}"));
    }

    [Fact]
    public void A_line_torn_by_a_full_disk_is_read_past_and_written_past()
    {
        using var game = PublisherPlay.Start();
        // The first line is half a record with a whole one stuck to it, and it is skipped
        // entirely, "torn" included. The second half record has no line break, so the next writer
        // has to add one before its own entry.
        File.AppendAllText(AnalyticsFile.FilePath, """{"time":"2026-1{"time":"2026-12-29","event":"torn"}""" + "\n" + """{"time":"2026-1""");

        Sdk.SendTgaEvent("after_the_tear", "{}");

        Assert.DoesNotContain(Player.Analytics(), entry => entry.Event == "torn");
        Assert.Equal("after_the_tear", Player.Analytics()[^1].Event);
        Assert.Contains("\n{\"time\":\"2026-1\n{", File.ReadAllText(AnalyticsFile.FilePath));
    }

    [Fact]
    public void The_file_keeps_to_its_cap()
    {
        using var game = PublisherPlay.Start("\"analyticsFileKilobytes\": 4");

        for (var i = 0; i < 300; i++) Sdk.SendTgaEvent($"event_{i}", "{}");

        var files = new DirectoryInfo(PublisherLibrary.Folder).GetFiles("*.jsonl");
        // Comparing with two values also demands exactly two files, each within 4 × 1024 = 4096
        // bytes.
        Assert.Equal([true, true], files.Select(file => file.Length <= 4096));
        Assert.Equal("event_299", Player.Analytics()[^1].Event);
    }

    [Fact]
    public void The_attribution_is_polled_for_until_it_is_known_and_then_kept()
    {
        using var game = PublisherPlay.Start("\"attribution\": \"\"");
        // Seven seconds without an answer must leave no saved value, since a saved empty one could
        // pass for a known attribution.
        game.Wait(7);
        Assert.False(GamePrefs.HasKey(AttributionKey));

        PublisherPlay.Switch("""  "attribution": "{\"campaign\":\"spring\",\"costAmount\":1.5}"  """);
        game.Wait(3.1);
        // The source is emptied again, so the answer below has to come from what was kept. The
        // number 1.5 arrives as text, and the missing network as an empty string.
        PublisherPlay.Switch("\"attribution\": \"\"");

        SDKManager.AdjustAttributionData? known = null;
        Sdk.GetAdjustAttribution(answer => known = answer);
        Assert.Equal(("spring", "1.5", ""), (UserData.Instance.InstallCampaign, known?.costAmount, known?.network));
        Assert.Contains("spring", GamePrefs.GetString(AttributionKey));
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("[1]")]
    public void An_unreadable_attribution_is_neither_kept_nor_delivered_and_does_not_block_a_good_one(string text)
    {
        using var game = PublisherPlay.Start($"\"attribution\": \"{text}\"", null, "AdjustAttribution parse error");
        Assert.False(GamePrefs.HasKey(AttributionKey));
        Assert.DoesNotContain(Player.Analytics("user_set"), set => set["u_install_network"] != null);

        // The same bad text is now planted as the saved value, to show that it does not keep the
        // readable answer from getting through.
        GamePrefs.SetString(AttributionKey, text);
        PublisherPlay.Switch("""  "attribution": "{\"network\":\"Posters\"}"  """);
        string? network = null;
        Sdk.GetAdjustAttribution(answer => network = answer.network);
        Assert.Equal("Posters", network);
    }
}
