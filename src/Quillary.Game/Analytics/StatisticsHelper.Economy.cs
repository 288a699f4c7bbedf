/*
 * Reports what players gain, spend and buy: items, shop pages, offers, passes and store purchases.
 * Most senders go straight to Send, passing null for arguments that do not fit the action.
 * Send_Purchase instead fills _TempDic itself and also depends on m_Scene_Purchase, which the code
 * that opens a purchase must set beforehand, as it keeps its last value. ItemKind gives items
 * their reported names, for the boosters in level events too.
 */
using Quillary.Game.Meta.Purchases;
using static Quillary.Game.Analytics.StatisticsBaseEvent;

namespace Quillary.Game.Analytics;

// Events of items, offers and purchases.
public static partial class StatisticsHelper
{
    /// <summary>Where the latest purchase was requested.</summary>
    public static Scenes_Purchase m_Scene_Purchase { get; set; } = Scenes_Purchase.shop;

    /// <summary>The endless-treasure cell last clicked.</summary>
    public static int areaId_endless { get; set; }

    /// <summary>The product of the endless-treasure purchase under way.</summary>
    public static string? productId_endless { get; set; }

    /// <summary>
    /// The held amount is read now, so whether it includes this change depends on whether the
    /// caller has already booked it.
    /// </summary>
    public static void Send_Act_Tools(Action_Act_Tools action, ItemConfig config, int changeCount, Source_Act_Tools source)
    {
        // Items without a reported name send no event at all.
        var kind = GetItemTypeByID(config);
        if (kind == Object_ItemType_Act_Tools.none) return;

        var items = ItemData.InstanceNotAutoCreate;
        var timed = config.Type == ItemType.ExpireProps;
        // For a timed item this is the time left divided by 3600, so 5400 gives 1.5. The cast to
        // object keeps a plain count an int; without it both branches would become float and a
        // count of 3 would go as 3.0.
        var held = timed ? (object)((items?.GetCountDownTime(config.Id) ?? 0) / 3600f) : items?.GetItemCount(config.Id) ?? 0;
        // A spend of -2 is reported as 2, the direction being told by the action. A timed item
        // counts as 1, whatever changeCount says.
        Send("act_tools", (e_action, action), (e_object, kind), (e_source, source), (e_status, held), (e_number, timed ? 1 : Math.Abs(changeCount)));
    }

    /// <summary>The store's <paramref name="error"/> text is not reported.</summary>
    public static void Send_Purchase(Action_Purchase action, string? productId, string? error = null)
    {
        if (string.IsNullOrEmpty(productId)) return;
        // Begin clears the map, so the price entries below have to be added after it.
        Begin((e_action, action), (e_object, productId), (e_scenes, m_Scene_Purchase));
        // A missing currency is sent as the word "empty", since a null would drop the parameter.
        _TempDic[e_currency] = IfNotEmpty(PayManager.Instance.GetProductCurrency(productId)) ?? "empty";
        _TempDic[e_amount] = PayManager.Instance.GetProductPriceValue(productId);
        __Send("act_purchase", _TempDic, true);
    }

    public static void Send_Page_Shop(Action_Page_Shop action, string? _object = null) =>
        Send("page_shop", (e_action, action), (e_object, IfNotEmpty(_object)));

    /// <summary>
    /// An id of 0 is sent as it is, unlike in Send_Dily_Tasks, which leaves it out.
    /// </summary>
    public static void Send_Piggy_Bank(Aciton_Piggy_Bank action, int id = 0) => Send("act_piggybank", (e_action, action), (e_object, id));

    public static void Send_Ad_Free(Action_Ad_Free action, Scenes_Base scenes) => Send("act_adfree", (e_action, action), (e_scenes, scenes));

    public static void Send_Act_PopPurchase(Act_PopPurchase action, Object_PopPurchase obj, int level) =>
        Send("act_poppurchase", (e_action, action), (e_object, obj), (e_number, level.ToString()));

    public static void Send_Battle_Pass(
        Action_Battle_Pass action, int levelId = 0, Scenes_Battle_Pass scenes = default, bool isVip = false, int rewardId = 0)
    {
        // Only these two actions concern one cell of the pass. Claiming a paid reward at level 5
        // sends e_object "5", e_level "vip" and the reward id; a click sends the scene in place of
        // the reward.
        var aboutCell = action is Action_Battle_Pass.click or Action_Battle_Pass.get_reward;
        Send(
            "act_battle_pass",
            (e_action, action),
            (e_object, When(aboutCell, levelId.ToString())),
            (e_level, When(aboutCell, isVip ? "vip" : "common")),
            (e_reward, When(action == Action_Battle_Pass.get_reward, rewardId.ToString())),
            (e_scenes, When(action == Action_Battle_Pass.click, scenes)));
    }

    /// <summary><paramref name="count"/> is the number of this spin, counted from 1.</summary>
    public static void Send_LuckySpin(Action_LuckySpin action, int rewardId = 0, int count = 0) => Send(
        "act_luckyspin",
        (e_action, action),
        (e_level, When(action == Action_LuckySpin.click, count.ToString())),
        (e_object, When(action == Action_LuckySpin.get_reward, rewardId.ToString())));

    public static void Send_Act_Endless_Treasures(
        Action_Act_Endless_Treasures action, int areaId = 0, int rewardId = 0, string? productId = null, int groupId = 0,
        Scene_Act_Endless_Treasures scene = default)
    {
        // Relies on the declared order: click and the members after it concern one cell, those
        // before it the whole page.
        var aboutCell = action >= Action_Act_Endless_Treasures.click;
        // e_level has two meanings. Showing group 2 sends "2", a purchase sends its productId, and
        // the remaining cell actions send none.
        Send(
            "act_endless_treasures",
            (e_action, action),
            (e_object, When(aboutCell, areaId)),
            (e_scenes, When(action == Action_Act_Endless_Treasures.click, scene)),
            (e_level, aboutCell ? When(action == Action_Act_Endless_Treasures.purchase, productId) : groupId.ToString()),
            (e_reward, When(action == Action_Act_Endless_Treasures.get_reward, rewardId)));
    }

    /// <summary>
    /// A null config is looked up as id 0.
    /// </summary>
    public static Object_ItemType_Act_Tools GetItemTypeByID(ItemConfig? config) => ItemKind(config?.Id ?? 0);

    static Object_ItemType_Act_Tools ItemKind(int id) => (PropType)id switch
    {
        PropType.Heart => Object_ItemType_Act_Tools.life,
        PropType.Gold => Object_ItemType_Act_Tools.coins,
        PropType.Score => Object_ItemType_Act_Tools.star,
        PropType.Harmmer_before => Object_ItemType_Act_Tools.hammer_pre,
        PropType.Clock_before => Object_ItemType_Act_Tools.clock_pre,
        PropType.Score_double => Object_ItemType_Act_Tools.star_pre,
        PropType.Harmmer_in => Object_ItemType_Act_Tools.hammer,
        PropType.Stick_in => Object_ItemType_Act_Tools.wand,
        PropType.Clock_in => Object_ItemType_Act_Tools.clock,
        PropType.Refresh_in => Object_ItemType_Act_Tools.refresh,
        _ => Object_ItemType_Act_Tools.none,
    };
}
