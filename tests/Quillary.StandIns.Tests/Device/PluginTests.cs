using Quillary.Framework.Native;
using Quillary.Game.Publisher;
using Quillary.Headless;
using Quillary.StandIns.Device;

namespace Quillary.Tests.Device;

public class PluginTests
{
    static SDKManager Sdk => SDKManager.Instance;

    [Fact]
    public void Escape_is_the_back_key_and_the_background_is_a_pause()
    {
        using var game = Player.Start(new() { Level = 3 });
        var backKeys = EventLog.Of<object?>(AppEventType.SDK_Android_BackKey_);
        var returns = EventLog.Of<int>(AppEventType.SDK_App_Foreground_);

        game.PressBack();
        Sdk.MoveToBack();
        // The pause and the key press are read together after two frames, and the foreground event
        // is still to come: its log must hold the single value 1 once the loop has been resumed
        // and stepped.
        game.Step(2);
        Assert.Equal((1, true), (backKeys.Count, App.IsPaused));

        EngineLoop.SetPaused(false);
        game.Step();
        Assert.Equal([1], returns);
    }

    [Fact]
    public void Only_web_and_mail_links_reach_the_system()
    {
        using var game = Player.Start(new() { Level = 3, ExpectedErrors = ["not a web address", "url is incorrect"] });

        Sdk.OpenWebView("https://shop.example/news", "News");
        Sdk.OpenWebView("", "Nothing");
        Sdk.OpenWebView("/bin/sh", "A program");
        // The ampersand, line break and equals sign have to be escaped, or the text after them
        // would become another mail field: "b&bcc=x" stays body text as "b%26bcc%3Dx".
        Sdk.SendEMail("help@shop.example", "Jam & tea", "a\nb&bcc=x");
        // The address is the third piece of a text split at the bars. The next call passes an
        // address without bars, and it opens nothing.
        Sdk.TurnToFaceBook("42|quillary|https://social.example/shop");
        Sdk.TurnToFaceBook("https://social.example/other");

        Assert.Equal(
            ["https://shop.example/news", "mailto:help@shop.example?subject=Jam%20%26%20tea&body=a%0Ab%26bcc%3Dx", "https://social.example/shop"],
            game.Host.OpenedUrls);
    }

    [Fact]
    public void Every_request_is_answered_and_none_claims_a_success()
    {
        using var game = Player.Start(new() { Level = 3 });
        var videos = EventLog.Of<bool>(AppEventType.SDK_Create_Video_Result_);
        List<object> answers = [];

        Sdk.SetWallPaper([1], result => answers.Add(result));
        // A second picture request before any frame has run takes over the callback, so the first
        // caller must stay silent.
        Sdk.SharePicture("a.png", _ => Assert.Fail("This caller was replaced."));
        Sdk.SharePicture("b.png", result => answers.Add(result));
        Sdk.ShareVideo("a.mp4", result => answers.Add(result));
        Sdk.SaveToPhotoAlbum("a", [1], result => answers.Add(result));
        Sdk.SaveVideoToAlbum("a.mp4", result => answers.Add(result));
        NativeExtension.Instance.GetGoogleInstallRef(answers.Add);
        Sdk.CreateVideo("frames", "a.mp4", 30, "");
        Sdk.StartRecordFrame("a.mp4", 720, 1280, 30);
        Sdk.UpdateRecordFrame("a.png");
        Sdk.StopRecordAction();
        Sdk.DeviceVibrate(3);
        game.Step(2);

        Assert.Equal([SetWallpaperResult.Failed, ShareResult.Failed, ShareResult.Failed, SavePhotoResult.Failed, SavePhotoResult.Failed, ""], answers);
        // CreateVideo and the three recording calls together give two results, both false.
        Assert.Equal([false, false], videos);
        Assert.Equal([150], DesktopDevice.Vibrator.Played.Last().Amplitudes!);
        Assert.InRange(Sdk.GetFreeStorageSpace(), 1, Sdk.GetTotalStorageSpace());
    }

    [Fact]
    public void A_platform_without_a_plug_in_does_not_claim_to_have_saved()
    {
        using var host = new HeadlessHost();
        var neutral = new SceneObject().AddComponent<NativeExtensioniOS>();
        List<SavePhotoResult> answers = [];

        neutral.SavePicture("a", [1], answer => answers.Add((SavePhotoResult)int.Parse(answer)));
        neutral.SaveVideo("a.mp4", answer => answers.Add((SavePhotoResult)int.Parse(answer)));

        // No frame is stepped here, so both answers have to arrive within the calls themselves, as
        // numbers in text form.
        Assert.Equal([SavePhotoResult.Failed, SavePhotoResult.Failed], answers);
    }

    [Fact]
    public void The_game_starts_when_the_plug_in_is_missing()
    {
        using var game = Player.Start(new() { Level = 3, Settings = """{"deviceStandIn":{"noPlugin":true}}""", ExpectedErrors = ["NativeExtensionAndroid init failed"] });

        Assert.Equal((0, null, false), (Sdk.GetFreeStorageSpace(), Sdk.GetChromeVersion(), Sdk.DeviceHasVibrate()));
    }

    [Fact]
    public void Notifications_are_scheduled_cancelled_and_opened()
    {
        using var game = Player.Start(new() { Level = 3 });
        var opened = EventLog.Of<object?>(AppEventType.SDK_Notification_Click_Back_);
        var allowed = false;
        Sdk.InitLocalNotification();
        Sdk.RequestNotificationPermission();
        Sdk.CheckIsAllowNotification(answer => allowed = answer);
        game.Step(2);

        // Scheduling returns the handle that cancelling takes. After this line nothing is left, so
        // Assert.Single below finds just the 9:30 notification.
        Sdk.CancelScheduledNotification(Sdk.ScheduleNotification(new DateTime(2030, 3, 5, 8, 0, 0), "The shop opens"));
        Sdk.ScheduleNotification(new DateTime(2030, 3, 5, 9, 30, 0), "Hearts are full");
        DesktopDevice.Notifications.Open(Assert.Single(DesktopDevice.Notifications.Scheduled));
        Assert.Equal((true, 1, 0, "20300305_0930"), (allowed, opened.Count, Sdk.GetEnterType(), Sdk.GetPushTime()));

        // Unreadable data changes the enter type from 0 to 5 but leaves the push time of the
        // notification opened before.
        Sdk.OnPushNotificationClickBack("not JSON");
        Assert.Equal((5, "20300305_0930"), (Sdk.GetEnterType(), Sdk.GetPushTime()));
    }
}
