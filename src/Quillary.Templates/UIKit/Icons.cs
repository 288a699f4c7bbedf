/*
 * Supplies sprite names as compile-time constants, so a mistyped member fails to build where a
 * mistyped string would not. A value goes into calls such as Pictures.Icon, which passes it
 * unchanged to Art.Get and keeps the sprite's proportions inside a square. The compiler does not
 * compare the values with the art, so a renamed sprite needs the same change here. Assemblies that
 * use a constant hold a copy of its value and must be rebuilt when it changes.
 */
namespace Quillary.Templates.UIKit;

/// <summary>The sprite names of the icons that many windows share.</summary>
public static class Icons
{
    public const string Ad = "icon_ad";
    public const string Album = "icon_album";
    public const string ArrowDown = "icon_arrow_down";
    public const string ArrowLeft = "icon_arrow_left";
    public const string ArrowRight = "icon_arrow_right";
    public const string ArrowUp = "icon_arrow_up";
    public const string Back = "icon_back";
    public const string Calendar = "icon_calendar";
    /// <summary>
    /// Checkbox draws this as its on look, so a new picture here changes those boxes too.
    /// </summary>
    public const string Check = "icon_check";
    public const string Clock = "icon_clock";
    public const string Cloud = "icon_cloud";
    public const string Cross = "icon_cross";
    public const string Crown = "icon_crown";
    public const string Document = "icon_document";
    public const string Edit = "icon_edit";
    public const string Exit = "icon_exit";
    public const string Flag = "icon_flag";
    public const string Flame = "icon_flame";
    public const string Gift = "icon_gift";
    public const string Hand = "icon_hand";
    public const string Help = "icon_help";
    public const string Home = "icon_home";
    public const string House = "icon_house";
    public const string Infinity = "icon_infinity";
    public const string Info = "icon_info";
    public const string Language = "icon_language";
    public const string Lock = "icon_lock";
    public const string Mail = "icon_mail";
    public const string Medal = "icon_medal";
    public const string MedalBronze = "icon_medal_bronze";
    public const string MedalSilver = "icon_medal_silver";
    public const string Minus = "icon_minus";
    public const string Music = "icon_music";
    public const string Next = "icon_next";
    public const string Pause = "icon_pause";
    public const string Play = "icon_play";
    /// <summary>
    /// Counter draws this on its green round button at 0.58 of the pill's height, about 44 for a
    /// pill of 76.
    /// </summary>
    public const string Plus = "icon_plus";
    public const string Restart = "icon_restart";
    public const string Settings = "icon_settings";
    public const string Shake = "icon_shake";
    public const string Shield = "icon_shield";
    public const string Shop = "icon_shop";
    public const string Skull = "icon_skull";
    public const string Sound = "icon_sound";
    public const string Tasks = "icon_tasks";
    public const string Trophy = "icon_trophy";
    public const string User = "icon_user";
    public const string Warning = "icon_warning";

    /// <summary>
    /// From here the names start with "item_"; no prefix is added at lookup, so each value carries
    /// its own.
    /// </summary>
    public const string Heart = "item_heart";
    public const string Coin = "item_coin";
    public const string Star = "item_star";
    public const string Ticket = "item_ticket";
    public const string NoAds = "item_no_ads";
}
