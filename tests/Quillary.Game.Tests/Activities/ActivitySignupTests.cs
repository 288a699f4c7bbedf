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

    [Theory]
    [InlineData(typeof(ActivityBoatNoticeWindow))]
    [InlineData(typeof(Window_ActivityRushPopup))]
    [InlineData(typeof(Window_ActivityOrderSignupPopupView))]
    [InlineData(typeof(Window_ActivityColorWarPopup))]
    public void Every_sign_up_is_declined_alike_by_its_cross_the_back_key_and_a_tap_beside_it(Type signUp)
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

            Assert.False(window.IsShown, $"{signUp.Name} stayed after the {way}");
            Assert.NotEqual(ActivityPlayerState.Running, ActivityMgr.Instance.GetActivityById(window.ActivityId)?.GetPlayerState);
        }
    }
}
