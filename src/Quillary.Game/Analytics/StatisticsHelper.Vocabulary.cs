/*
 * Defines the fixed words for actions, objects, scenes and sources, which the typed senders accept
 * as arguments so that callers cannot pass free text for them. A member travels as an enumeration
 * value until __Send writes its name. Some members also steer the senders: they select which
 * parameters go along, and a few comparisons use their declared order. Before adding or moving a
 * member, look at the sender that takes its type.
 */
namespace Quillary.Game.Analytics;

// The words that events carry. Member names are sent as they stand, so renaming one changes the reports.
public static partial class StatisticsHelper
{
    public enum Action_AppFirstLaunch { first_open, first_open_success }

    public enum Action_AppLaunch { app_launch, config_success, package_success, launch_success }

    /// <summary>
    /// quit, failed, unfinish, restart and finish also report the tools used. A new member that
    /// ends an attempt has to be added to the test in AddLevelDetails.
    /// </summary>
    public enum Action_SortFunnel { show, click, play, enter, pause, start, quit, failed, unfinish, restart, finish, skill_sort }

    public enum Action_ShowAd { try_to_show, show, show_success }

    public enum Object_ShowAd { reward, inter, open }

    /// <summary>
    /// Sent under e_scenes by Send_ShowAd, and under "from" when an ad fails to play.
    /// </summary>
    public enum Scenes_ShowAd
    {
        finish_level, warm_boot, coins, hammer_pre, clock_pre, star_pre, play_with, hammer, clock, wand, refresh, claimx3,
        box, revive_space, revive_time, double_reward, luckSpin, activity_ad_reward,
    }

    public enum Action_Purchase { try_purchase, purchase_success, purchase_cancel, purchase_failed }

    public enum Scenes_Purchase { activity, shop }

    public enum Action_Page_Shop { show, click }

    public enum Action_Collections_Funnel { show_collection, achieve, claim }

    /// <summary>
    /// The underscore is there because continue is a keyword of C#, and it is part of the word
    /// sent: "_continue".
    /// </summary>
    public enum Action_Rewards_Chest { show, close, _continue, claim }

    public enum Action_Dily_Tasks { show, close, go, achieve, claim, achieve_final, claim_final }

    public enum Aciton_Piggy_Bank { show, close, _continue, try_purchase, purchase }

    /// <summary>
    /// Send_Battle_Pass names the members that concern a cell, so a new one gets no cell details
    /// until it is added there.
    /// </summary>
    public enum Action_Battle_Pass { show_button, click_button, show, click, get_reward, try_purchase, purchase }

    /// <summary>
    /// The first member is the default of Send_Battle_Pass, so a click sent without a scene is
    /// reported as "_lock".
    /// </summary>
    public enum Scenes_Battle_Pass { _lock, need_pay, free }

    public enum Action_LuckySpin { show_button, click_button, show, click, get_reward }

    public enum Action_OrderMaster
    {
        show, start, enter, success, lose, quit, get_reward, relive_times, relive_space, pop, ad_reward,
    }

    public enum Action_Profile { click, show, click_avatar, click_save }

    public enum Action_Ad_Free { show, close, purchase }

    public enum Scenes_Base { home, ingame }

    public enum Action_Setting
    {
        show, close, turn_on, turn_off, click_language, click_login, click_contact_us, click_terms, click_privacy,
    }

    /// <summary>
    /// none stands for no object and is not sent.
    /// </summary>
    public enum Object_Setting { none, vibration, sound_effect, music }

    public enum Action_Act_Tools { use, get }

    /// <summary>
    /// Here none is an ordinary word: Send_Act_Tools does not filter the source, so "none" is
    /// reported.
    /// </summary>
    public enum Source_Act_Tools
    {
        none, life_window, finish_level, pre_level, level, daily_tasks, rewards_chest, shop, collection, piggybank, adfree,
        welcome_back, play_with, duck_race, treasure_rush, gold_item, rank, battle_pass, endless_treasure, colorwarfare,
        ordermaster, poppurchase, luckyspin, level_fall, get_tool, enter_level, ingame,
    }

    /// <summary>
    /// none marks an item that is not reported, and Send_Act_Tools then sends nothing. The _pre
    /// members are also joined into the booster text of level events.
    /// </summary>
    public enum Object_ItemType_Act_Tools
    {
        none, coins, life, star, hammer_pre, clock_pre, star_pre, hammer, clock, wand, refresh,
    }

    /// <summary>
    /// The order counts. Members from click on are sent with the cell's area, those before it with
    /// the group id, so a new member must go on the side it belongs to.
    /// </summary>
    public enum Action_Act_Endless_Treasures { show_button, click_button, show, click, get_reward, try_purchase, purchase }

    public enum Scene_Act_Endless_Treasures { locked, need_pay, free }

    public enum Action_Act_Tab { click, show }

    public enum Meun_TabType { home, shop, collection, rank, league }

    public enum Action_Exit_App { try_to_exit, exit_success }

    /// <summary>
    /// play carries the chosen boosters, play_with does not.
    /// </summary>
    public enum Action_Page_Pre_Level { show, close, clk_coins, play, play_with }

    public enum Status_Page_Pre_Level { hammer_pre, clock_pre, star_pre }

    public enum Action_Page_Finish { show, claim, claimx3 }

    public enum Action_Load_Level { load_prepare_start, load_prepare_success, load_resource_start, load_resource_completed }

    public enum Act_PopPurchase { show, purchase, purchase_success, close }

    public enum Object_PopPurchase { coins, hammer_pre, clock_pre, hammer, clock, wand, refresh }

    /// <summary>
    /// The order counts. The five members from click_sign_in to sign_in_canceled are sent with the
    /// account's source, so a member put between them gets it too.
    /// </summary>
    public enum Login_Action
    {
        click_save_data_btn, show_sign_in_dlg, show_sign_in_success_dlg, show_sign_in_expired, click_sign_in,
        click_sign_out, sign_in_succeed, sign_in_failed, sign_in_canceled, save, save_succeed, save_failed, data_conflict,
        show_data_conflict_dlg, keep_cloud_data, keep_local_data, show_switch_account_dlg, click_confirm, click_cancel,
        show_clear_data_dlg_logout, show_clear_data_dlg_expire, click_clear_data, show_data_incompatible_dlg,
        click_upgrade_game,
    }

    public enum Login_Source { facebook, google, apple }

    public enum Login_Scene { page_general, page_other }

    public enum Action_Rank { click, locked, show_weekly, show_world, click_reward, get_reward }

    /// <summary>
    /// get_ticket and match_success add the number of tickets held; ticket does not.
    /// </summary>
    public enum Action_ColorWarfare
    {
        show, pop, start, match, match_success, success, lose, quit, get_reward, ticket, get_ticket, ad_reward,
    }

    /// <summary>
    /// none is the default of Send_Act_ColorWarfare and leaves e_scenes out.
    /// </summary>
    public enum Scenes_ColorWarfare { none, space, time, bot }

    public enum Action_RateUs { show, close, rate }

    public enum ActionDuckRace { show, start, success, lose, try_again, get_reward, pop }

    /// <summary>
    /// lose can be sent with an island id behind it, as in "lose_2", so reports may hold more words
    /// than are listed here.
    /// </summary>
    public enum ActionRush { show, start, win, lose, try_again, get_reward, pop }

    /// <summary>
    /// get_golditem adds the number collected, and get_reward replaces the turn with the reward and
    /// level.
    /// </summary>
    public enum ActionCollectItem { start, collect, get_golditem, get_reward }
}
