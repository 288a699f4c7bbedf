/*
 * Checks that turning down a sign-up window closes it and leaves its activity unplayed. Each row
 * of the theory names a window type and whether a tap beside the window should close it. The test
 * shows that window three times in one game, leaves it by another way each time, and ends each
 * round with the same two checks.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Game.Activities.ColorWar.Windows;
using Quillary.Game.Activities.Orders;
using Quillary.Game.Activities.Rush;
using Quillary.Headless;

namespace Quillary.Tests.Activities;

public class ActivitySignupTests
{
    static readonly Vector2 BesideTheWindow = new(540, 1780);

    // Only the orders' sign-up also goes at a tap beside it; the others keep the player's choice to their buttons.
    [Theory]
    [InlineData(typeof(ActivityBoatNoticeWindow), false)]
    [InlineData(typeof(Window_ActivityRushPopup), false)]
    [InlineData(typeof(Window_ActivityOrderSignupPopupView), true)]
    [InlineData(typeof(Window_ActivityColorWarPopup), false)]
    public void Every_sign_up_is_declined_alike_by_its_cross_and_the_back_key(Type signUp, bool tapBesideDeclines)
    {
        using var game = Player.Start(new() { Level = 40 });
        foreach (var way in (string[])["cross", "back", "beside"])
        {
            var window = (ActivitySignupWindow)UIManager.Instance.ShowWindow(signUp)!;
            game.Wait(1);
            Assert.True(window.IsShown);

            if (way == "cross") game.Click(window.CloseButton);
            else if (way == "back") game.PressBack();
            else game.Click(BesideTheWindow);
            game.Wait(1);

            // A window that stays open at the tap is then closed by its cross, so the checks below
            // hold for this way too.
            if (way == "beside" && !tapBesideDeclines)
            {
                Assert.True(window.IsShown, $"{signUp.Name} went at a tap beside it");
                game.Click(window.CloseButton);
                game.Wait(1);
            }

            Assert.False(window.IsShown, $"{signUp.Name} stayed after the {way}");
            // An activity that is not live gives null here, which also counts as not running.
            Assert.NotEqual(ActivityPlayerState.Running, ActivityMgr.Instance.GetActivityById(window.ActivityId)?.GetPlayerState);
        }
    }
}
