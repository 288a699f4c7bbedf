/*
 * Checks that times, counts and level labels carry the units of the player's language, both when
 * the game launches in it and when it changes during play. The first test sets the machine's
 * culture before launch, loses a short level and reads the windows as well as the formatting
 * helpers. The second changes the language under labels already on screen, which must write their
 * remembered counts anew.
 */
using System.Globalization;
using Quillary.Game.Home.Page;
using Quillary.Game.Items;
using Quillary.Game.Level.Windows;
using Quillary.Game.Localization;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Localization;

public class UnitTests
{
    /// <summary>
    /// The last column shows zero parts: 3,600 seconds keep their 0 minutes in one format, while
    /// 93,605 (86,400 + 7,200 + 5) drop the empty minutes in the other.
    /// </summary>
    [Theory]
    [InlineData("en-US", "+60s", "Lv.1", "1d 1h 1m 1s 12.3K x3", "1h 0m|1d2h5s")]
    [InlineData("de-DE", "+60 s", "Lv.1", "1 T. 1 h 1 min 1 s 12.3K x3", "1 h 0 min|1 T. 2 h 5 s")]
    [InlineData("ru-RU", "+60 с", "Ур.1", "1 д 1 ч 1 мин 1 с 12.3 тыс. ×3", "1 ч 0 мин|1 д 2 ч 5 с")]
    [InlineData("ja-JP", "+60秒", "Lv.1", "1日 1時間 1分 1秒 12.3千 ×3", "1時間0分|1日2時間5秒")]
    public void The_fail_window_and_the_level_bar_write_their_units_in_the_players_language(string culture, string extraTime, string level, string units, string severalUnits)
    {
        // The culture is set before launch because the language is taken from it when none is
        // stored.
        using var game = Player.InLevel(TestLevel.Of("AA.", "A.B", "BB.") with { Time = 3 }, beforeLaunch: () => App.SystemCulture = new CultureInfo(culture));
        var hud = game.WaitFor<LevelMainWindow>();
        Assert.Contains(level, hud.GetComponentsInChildren<Label>().Select(label => label.Text));

        // This clears the As but not the Bs, so the 3 seconds run out and the fail window opens.
        game.Move(from: (1, 0), to: (0, 2));
        game.WaitUntil(() => World.Find<LevelFailWindow>()?.IsShown == true);
        Assert.Equal(extraTime, World.Find<LevelFailWindow>()!.t2dExtraTime.Text);

        // The order matches the units column: one day, one hour, one minute, one second, 12.3
        // thousand and a count of three.
        string[] written =
        [
            StaticTools_parse.CountDownTimeToStr_Min(86_400), StaticTools_parse.CountDownTimeToStr_Min(3_600),
            StaticTools_parse.CountDownTimeToStr_Min_2(60), StaticTools_parse.SecondsToStr(1), StaticTool.FormatNumber(12_345),
            DataHelper.GetLocalizationText("count_times", 3),
        ];
        Assert.Equal(units, string.Join(' ', written));
        // A language that sets a number apart from its unit sets one amount apart from the next as well.
        Assert.Equal(severalUnits, StaticTools_parse.CountDownTimeToStr(3_600) + "|" + StaticTools_parse.CountDownTimeToStr_Min_2(93_605));
    }

    [Theory]
    [InlineData(SystemLanguage.Russian, "128.6 тыс.")]
    [InlineData(SystemLanguage.Japanese, "128.6千")]
    public void Counts_on_screen_take_the_new_languages_units_without_changing(SystemLanguage language, string shown)
    {
        using var game = Player.Start(new() { Level = 2 });
        // Adds only the difference, so the total is exactly 128,600 whatever the player started
        // with.
        ItemData.Instance.AddItemsWithoutFlight(PropChangedReason.Editor, BaseItem.Create(GameConst.ID_Gold, 128_600 - ItemData.Instance.GetItemCount(GameConst.ID_Gold)));
        var coins = game.WaitFor<Menu_Home>().GetComponentsInChildren<CurrencyTopItem>().Single(counter => counter.GetID() == GameConst.ID_Gold);
        var reward = new SceneObject("Reward").AddComponent<Label>();
        reward.SetCountText(12_345);
        // The second count replaces the first, and it is the one that must be written again after
        // the change of language.
        reward.SetCountText(4_321_000);
        game.Step();
        Assert.Equal(("128.6K", "4.3M"), (coins.txt_count.Text, reward.Text));

        LocalizationManager.Instance.ChangeLanguage(language);
        // No frame is stepped in between, so the labels have to be rewritten within the call
        // itself.
        Assert.Equal((shown, StaticTool.FormatNumber(4_321_000)), (coins.txt_count.Text, reward.Text));
        // The expected text above comes from the formatter itself, so this makes sure that it
        // really left the English unit.
        Assert.NotEqual("4.3M", reward.Text);

        // Plain text must drop the remembered count; otherwise the next change of language would
        // write 4.3M over it.
        reward.SetPlainText("x2");
        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.English);
        Assert.Equal(("128.6K", "x2"), (coins.txt_count.Text, reward.Text));
    }
}
