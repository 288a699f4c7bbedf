/*
 * Sends one event of several kinds and compares the raw JSON of its parameters, which pins the
 * order of keys, text against number, and the keys left out.
 */
using Quillary.Headless;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Tests.Analytics;

public class EventParameterTests
{
    [Fact]
    public void Events_carry_their_keys_in_order_as_text_or_number_and_leave_absent_ones_out()
    {
        using var game = Player.Start();

        // The seconds lose their fraction: 12.9 is sent as the number 12, while the level goes out
        // as text.
        Send_Level_End(7, 2, 12.9f);
        AssertSent("""{"e_object":"7","e_number":12,"e_difficulty":2""");
        Send_Act_Rush(ActionRush.lose, islandId: 3);
        AssertSent("""{"e_action":"lose_3" """);
        Send_Act_Duck_Race(ActionDuckRace.success, rank: 2);
        AssertSent("""{"e_action":"success","e_object":"finish_2" """);
        Send_Battle_Pass(Action_Battle_Pass.click, 4, Scenes_Battle_Pass._lock, isVip: true);
        AssertSent("""{"e_action":"click","e_object":"4","e_level":"vip","e_scenes":"_lock" """);
        Send_Act_Endless_Treasures(Action_Act_Endless_Treasures.show, areaId: 5, groupId: 2);
        AssertSent("""{"e_action":"show","e_level":"2" """);
        Send_Save_Data(Login_Action.save_failed, Login_Scene.page_other, LoginAccountType.Device, 801);
        AssertSent("""{"e_action":"save_failed","e_scenes":"page_other","message":"801" """);
    }

    /// <summary>
    /// TrimEnd removes the space that keeps a closing quote apart from the raw literal's end.
    /// Requiring e_group_number right behind exposes any extra key.
    /// </summary>
    static void AssertSent(string parameters) => Assert.StartsWith(parameters.TrimEnd() + ",\"e_group_number\":", Player.Analytics()[^1].Parameters.GetRawText());
}
