/*
 * Presents the result of a won run and hands over its reward. Before the window shows, it reads
 * the rush's saved data once to fill the avatars, the coin count and the text; after it has shown,
 * it plays the coin effect and sound. The continue button is what calls GatherReward, so showing
 * the window by itself collects nothing.
 */
using Quillary.Framework.Effects;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;

namespace Quillary.Game.Activities.Rush;

/// <summary>The treasure reached: the player and the opponents who got there too, the player's share of the pool, and the button that collects it.</summary>
[UIPkgPath(TemplatePath)]
public sealed class Window_ActivityRush_Win : BaseWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/Activity/Rush/Window_ActivityRush_Win";
    public const string CoinEffect = "FX_Coin", CoinSound = "coins_show1";

    public PlayerAvator_Rush playerAvatar = null!;

    /// <summary>The seats of the finishers among the opponents; those beyond their number are hidden.</summary>
    public List<PlayerAvator_Rush> npcAvatars = [];

    public Label t2dCoin = null!;
    public Label t2dDesc = null!;
    public Transform coinAnchor = null!;
    public Button btnContinue = null!;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_ActivityRush_Win>();

    public static void HideView() => UIManager.Existing?.HideWindow<Window_ActivityRush_Win>();

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
        property.scene = UIWindowScene.Menu;
    }

    protected override void OnInit()
    {
        base.OnInit();
        btnContinue.Clicked.AddListener(OnClickContinue);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        var rush = ActivityMgr.GetActivityRushInstance();
        playerAvatar.SetData_Player(resetScale: false);
        // An opponent counts as a finisher once its EndAtXIndex has reached WinLevelCount. Without
        // a rush instance the list is empty, so the opponents' seats are hidden and the coins read
        // 0.
        var finishers = rush?.SaveData.Characters.Where(npc => npc.EndAtXIndex >= ActivityRush.WinLevelCount).ToList() ?? [];
        for (var i = 0; i < npcAvatars.Count; i++)
        {
            // Seats are switched both ways, so one hidden by an earlier show comes back. With 4
            // seats and 2 finishers, seats 0 and 1 are filled and 2 and 3 hidden.
            npcAvatars[i].SceneObject.SetActive(i < finishers.Count);
            if (i < finishers.Count) npcAvatars[i].SetData_Npc(finishers[i], resetScale: false);
        }

        t2dCoin.SetPlainText($"{rush?.SaveData.winCoinCount ?? 0}");
        // Counts the finishers, not the seats: 6 finishers on 4 seats still give 6 in the text.
        t2dDesc.SetLocalizationText("rush_end_text", finishers.Count);
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        CEffectManager.Instance.PlayEffect(CoinEffect, coinAnchor);
        SoundManager.Instance.PlaySound2D(CoinSound);
    }

    void OnClickContinue()
    {
        if (IsLock) return;
        ActivityMgr.GetActivityRushInstance()?.GatherReward();
        Hide();
    }
}
