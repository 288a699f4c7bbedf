using Quillary.Game.Activities;
using Quillary.Game.Activities.BoatRace;
using Quillary.Templates.Home;

namespace Quillary.Templates.Activities;

/// <summary>The home icons of the timed activities: a red dot, a tip that invites or calls to the result, and a count-down.</summary>
public static class ActivityIcons
{
    internal static void BoatRaceIcon(this SceneNode column) =>
        column.EntryIcon<AlertWindowActivityBoat>(EntryIcons.Breathing("entry_boat_race"), plate: Tone.Blue).WithActivityParts();

    /// <summary>The parts that every activity's icon shows over its picture and under it.</summary>
    public static T WithActivityParts<T>(this T icon) where T : BaseActivityAlertWindow
    {
        var art = icon.Part<Transform>("Art");
        icon.goRedDot = art.RedDot(46).Named("RedDot").SceneObject;
        icon.goTip = Tip(art, "activity_tip_join", Tone.Green).Named("StartTip").SceneObject;
        icon.goFinishTip = Tip(art, "activity_tip_finish", Tone.Gold).Named("FinishTip").SceneObject;
        icon.goFinishTip.SetActive(false);

        var time = icon.WithTimeLeft();
        icon.countDown = time.Transform.Parent!.SceneObject.AddComponent(new CommonCountDown { t2dTime = time });
        icon.countDown.SceneObject.SetActive(false);
        return icon;
    }

    static Image Tip(SceneNode art, string key, Tone tone)
    {
        var tip = art.Badge("", tone, 48, 150).Top(-14);
        tip.Caption().Localized(key);
        tip.Pulse(0.05f, 1.4f);
        return tip;
    }
}
