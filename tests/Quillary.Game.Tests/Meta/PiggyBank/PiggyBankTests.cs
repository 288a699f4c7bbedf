/*
 * Checks the piggy bank from filling through sale to handover. Won levels add to the score; at the
 * target the bank goes from Locked to CanBuy and gets an end time, and a purchase or the end of
 * the sale brings the next bank. SmallBanks swaps in a table with low targets and has to run
 * before Fill, which sends level wins until the status leaves Locked. Payments go either through
 * the window and the store sheet, or straight to PayFinishPigBank where the sale itself is not the
 * point.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Events;
using Quillary.Game.Home.Page;
using Quillary.Game.Items;
using Quillary.Game.Meta.PiggyBank;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Utilities;
using Quillary.Headless;
using Quillary.StandIns.Publisher.Store;

namespace Quillary.Tests.Meta.PiggyBank;

public class PiggyBankTests
{
    const int Coin = 102;
    /// <summary>
    /// In seconds, 2 × 86400, the same as duringTime in the SmallBanks rows.
    /// </summary>
    const long TwoDays = 172800;

    /// <summary>
    /// Fetched again at each use, so after a handover the same expression reads the next bank.
    /// </summary>
    static PigBankInfo Bank => PigBankDataManager.Instance.GetPigBankInfo()!;

    static int Coins => ItemData.Instance.GetItemCount(Coin);

    [Fact]
    public void A_won_level_fills_the_pig_and_its_coins_fly_in_until_it_is_full_and_on_sale()
    {
        using var game = Player.InLevel(13);
        SmallBanks();

        game.WinLevel();
        game.Click("Claim");
        game.WaitForHome();
        var icon = game.WaitFor<AlertWindow_PigBank>();
        game.WaitUntil(() => icon.progress.txt_progress.Text == "30/100");
        Assert.Equal((1, 30, PigBankStatus.Locked), (Bank.id, Bank.score, Bank.status));
        Assert.Equal(0.3f, icon.skeletonPlayer!.UIAnimPlayer!.Playback.Skeleton.FindBone(Window_PigBank.SavingsBone)!.Fill, 0.001f);

        // Three more wins would make 30 + 90 = 120, but the score stops at the target of 100. The
        // sale's end is counted from the moment the bank fills.
        for (var win = 0; win < 3; win++) GameEventManager.SendEvent(GameEventType.LevelMainSuccess);

        Assert.Equal((100, PigBankStatus.CanBuy), (Bank.score, Bank.status));
        Assert.Equal(DataHelper.GetTimeTick() + TwoDays, Bank.end_timeStamp);
        // These wins were sent as bare events, without the flight of coins that a real win plays,
        // so the displayed values are synced by hand. A second later slightly less than two days
        // remain, which the icon shows as 1 day and 23 hours.
        ShowProxy.Instance.SyncAllData();
        game.Wait(1);
        Assert.Matches(@"^1\D*23\D*$", icon.progress.txt_progress.Text);
    }

    [Fact]
    public void A_full_bank_is_bought_once_from_its_icon_and_the_next_bank_starts_empty()
    {
        using var game = Player.Start(new() { Level = 13 });
        SmallBanks();
        // Four wins of 30 points fill the bank: 30, 60, 90, then 100.
        Fill();
        var before = Coins;

        game.Click(game.WaitFor<AlertWindow_PigBank>().btn_main);
        var window = game.WaitFor<Window_PigBank>();
        game.Wait(1);
        Assert.True(window.btn_iap.SceneObject.ActiveSelf);
        Assert.False(window.btn_lock.SceneObject.ActiveSelf);
        Assert.Equal(("$1.99", "$4.99"), (window.priceText.Text, window.priceText_orgin.Text));

        // A cancelled payment must change neither coins nor status and must leave the window open,
        // so that the same button can be used again straight away.
        game.Click(window.btn_iap);
        game.Pay(PurchaseOutcome.Cancelled);
        Assert.Equal((before, PigBankStatus.CanBuy), (Coins, Bank.status));
        Assert.True(window.IsShown);

        game.Click(window.btn_iap);
        game.Pay();
        game.ClaimReward();
        game.Wait(2);
        Assert.Equal(before + 3000, Coins);
        Assert.Equal((2, 0, PigBankStatus.Locked), (Bank.id, Bank.score, Bank.status));
        Assert.False(window.IsShown);
    }

    [Fact]
    public void Another_purchase_leaves_the_window_open()
    {
        using var game = Player.Start(new() { Level = 13 });
        SmallBanks();
        Fill();
        Window_PigBank.ShowView();
        var window = game.WaitFor<Window_PigBank>();

        // The request is for an unrelated product while the pig's window is open. The window must
        // close only for its own purchase, not for any payment that succeeds.
        GameEventManager.SendEvent(GameEventType.IAP_RequestPurchaseProduct_, new GameEventArgs.RequestPurchaseProductArgs
        {
            productId = "remove_ads",
            throughData = new() { productType = ProductType.RemoveInnerBanner },
        });
        game.Pay();
        game.Wait(1);

        Assert.True(window.IsShown);
        Assert.Equal(PigBankStatus.CanBuy, Bank.status);
    }

    /// <summary>
    /// The second session starts three days after the bank was filled, when its sale is over. The
    /// unsold bank must already have given way to the second one, empty and locked, with no action
    /// by the player.
    /// </summary>
    [Fact]
    public void A_sale_that_ran_out_while_the_game_was_closed_hands_over_at_the_start()
    {
        using var save = new SavedGame();
        FreshContext.Run(FillAndQuit, save.Folder);

        using var game = Player.Start(new() { DataFolder = save.Folder, StartTime = PlayerOptions.DefaultStartTime.AddDays(3) });

        Assert.Equal((2, 0, PigBankStatus.Locked), (Bank.id, Bank.score, Bank.status));
    }

    [Fact]
    public void What_was_paid_for_is_granted_even_when_that_bank_is_no_longer_on_sale()
    {
        using var game = Player.Start(new() { Level = 13 });
        var before = Coins;

        // Bank 1 is current and still locked, while the payment names bank 2. The 5000 coins of
        // bank 2 must be paid, and bank 1 must stay as it was.
        Assert.True(PigBankDataManager.Instance.PayFinishPigBank("piggy_bank_2", ["2"]));
        game.ClaimReward();
        game.Wait(2);

        Assert.Equal(before + 5000, Coins);
        Assert.Equal((1, PigBankStatus.Locked), (Bank.id, Bank.status));
    }

    [Fact]
    public void The_last_bank_bought_ends_the_piggy_bank_for_good()
    {
        using var game = Player.Start(new() { Level = 13 });
        // With a single row there is no bank to follow, and one win of 30 points reaches the
        // target.
        TestTables.Replace("TbPigBank", """{"id":1,"targetScore":30,"levelScore":30,"reward":501,"productId":"piggy_bank_1","offRate":0,"duringTime":600}""");
        Fill();

        Assert.True(PigBankDataManager.Instance.PayFinishPigBank("piggy_bank_1", ["1"]));
        // A win after the last purchase must add nothing: the score stays at 30 and the status at
        // Got. The icon must be gone from home as well.
        GameEventManager.SendEvent(GameEventType.LevelMainSuccess);

        Assert.Equal((1, 30, PigBankStatus.Got), (Bank.id, Bank.score, Bank.status));
        Assert.False(PigBankDataManager.Instance.IsVaild());
        game.ClaimReward();
        game.Wait(2);
        Assert.False(game.WaitFor<Menu_Home>().AlertCtrl.list_alertWindow.Exists(icon => icon.SceneObject.ActiveSelf && icon is AlertWindow_PigBank));
    }

    /// <summary>
    /// The price is divided by what is left after the discount and brought to an ending of 99: 1.99
    /// / 0.4 = 4.975 becomes 4.99, and 19.99 / 0.5 = 39.98 becomes 39.99. The store's text supplies
    /// the currency sign, its place and the decimal mark. With null or empty text the bare number
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 0.5f, null, "9.99")]
    [InlineData(6.99f, 0.3f, "", "9.99")]
    [InlineData(1.99f, 0.6f, "$1.99", "$4.99")]
    [InlineData(1.99f, 0.6f, "1,99 €", "4,99 €")]
    [InlineData(19.99f, 0.5f, "US$ 19.99", "US$ 39.99")]
    public void The_price_before_the_discount_ends_in_99_and_is_written_as_the_store_writes_prices(float price, float offRate, string? today, string shown) =>
        Assert.Equal(shown, Window_PigBank.OriginalPrice(price, offRate, today));

    static void FillAndQuit(string folder)
    {
        using var game = Player.Start(new() { DataFolder = folder, Level = 13 });
        Fill();
    }

    /// <summary>
    /// Both banks need 100 points, so a test can fill one with a handful of wins. The rewards 501
    /// and 502 are the ones whose 3000 and 5000 coins the tests expect.
    /// </summary>
    static void SmallBanks() => TestTables.Replace(
        "TbPigBank",
        """{"id":1,"targetScore":100,"levelScore":30,"reward":501,"productId":"piggy_bank_1","offRate":0.6,"duringTime":172800}""",
        """{"id":2,"targetScore":100,"levelScore":50,"reward":502,"productId":"piggy_bank_2","offRate":0.7,"duringTime":172800}""");

    /// <summary>Wins main levels until the bank is on sale.</summary>
    static void Fill()
    {
        while (Bank.status == PigBankStatus.Locked) GameEventManager.SendEvent(GameEventType.LevelMainSuccess);
    }
}
