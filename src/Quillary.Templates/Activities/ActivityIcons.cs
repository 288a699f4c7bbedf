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
        icon.goTip = Tip(icon, "activity_tip_join", Tone.Green).Named("StartTip").SceneObject;
        icon.goFinishTip = Tip(icon, "activity_tip_finish", Tone.Gold).Named("FinishTip").SceneObject;
        icon.goFinishTip.SetActive(false);

        var time = icon.WithTimeLeft();
        icon.countDown = time.Transform.Parent!.SceneObject.AddComponent(new CommonCountDown { t2dTime = time });
        icon.countDown.SceneObject.SetActive(false);
        return icon;
    }

    /// <summary>
    /// A tip in the caption's place under the picture: the count-down shows only once the player has started, and
    /// the tips only before or after, so the two never meet, and the tip stays off the icon above.
    /// </summary>
    static Image Tip(BaseActivityAlertWindow icon, string key, Tone tone)
    {
        var tip = icon.Transform.Badge("", tone, 44, 150).Bottom(22);
        tip.Caption().Localized(key);
        tip.Pulse(0.05f, 1.4f);
        return tip;
    }
}
