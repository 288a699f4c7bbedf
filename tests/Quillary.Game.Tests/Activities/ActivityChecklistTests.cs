/*
 * Gathers what is missing for all values of ActivityType and fails with the whole list, not at the
 * first gap. The evidence comes from reflection over the game's assembly, the JSON tables, the
 * home page of a started game and source text searched through Repository.Names. Missing ties
 * these together by the id in the activity's table row, so a type without a row is also reported
 * for the steps that are looked up by id.
 */
using System.Runtime.CompilerServices;
using Quillary.Game.Activities;
using Quillary.Game.Home.Icons;
using Quillary.Game.Tables;
using Quillary.Game.Tables.Activities;
using Quillary.Game.Utilities;
using Quillary.Headless;

namespace Quillary.Tests.Activities;

/// <summary>
/// What every activity needs, in the order in which docs/content.md lists it; the test names each step that an
/// activity still lacks, and where it goes.
/// </summary>
public class ActivityChecklistTests
{
    static readonly Type[] GameTypes = typeof(ActivityBase).Assembly.GetTypes();

    [Fact]
    public void Every_activity_type_has_each_step_of_the_checklist()
    {
        var rows = Repository.Table<TbActivity>("tbactivity.json");
        var popups = Repository.Table<TbGamePopup>("tbgamepopup.json");
        // The icons are read once and shared by all types, as reading them starts a whole game.
        var placed = IconsAtHome();
        var missing = Enum.GetValues<ActivityType>().SelectMany(type => Missing(type, rows, popups, placed)).ToList();

        Assert.True(missing.Count == 0, string.Join('\n', missing));
    }

    static IEnumerable<string> Missing(ActivityType type, TbActivity rows, TbGamePopup popups, HashSet<Type> placed)
    {
        var className = $"Activity{type}";
        var activityClass = GameTypes.FirstOrDefault(candidate => candidate.Name == className && candidate.IsSubclassOf(typeof(ActivityBase)));
        // Without a class the folder is taken to be ActivityBase's namespace plus the type's name,
        // so that the guide step can still be judged.
        var folder = activityClass?.Namespace ?? $"{typeof(ActivityBase).Namespace}.{type}";
        var id = rows.DataList.FirstOrDefault(row => row.ActivityType == type)?.Id;

        // The types are compared exactly, so a factory case that makes a subclass or returns null
        // counts as missing.
        if (activityClass == null || ActivityFactory.CreateActivity(type)?.GetType() != activityClass)
        {
            yield return $"{type}: its factory case: a class {className} deriving ActivityBase, made in ActivityFactory.CreateActivity";
        }

        if (id == null) yield return $"{type}: its table rows: a row of content/tables/tbactivity.json of ActivityType {(int)type}";

        var icon = Of<BaseActivityAlertWindow>(window => window.ActivityId == id).FirstOrDefault();
        if (icon == null || !Repository.Names("src/Quillary.Templates", $"EntryIcon<{icon.Name}>") || !placed.Contains(icon))
        {
            yield return $"{type}: its entrance icon: a BaseActivityAlertWindow of the activity's id, made with EntryIcon<...>().WithActivityParts() in src/Quillary.Templates and placed in a column of HomePage.Build, src/Quillary.Templates/Home/HomePage.cs";
        }

        var signUp = Of<ActivitySignupWindow>(window => window.ActivityId == id).FirstOrDefault();
        if (signUp == null || popups.GetOrDefault(signUp.Name) == null)
        {
            yield return $"{type}: its sign-up: an ActivitySignupWindow of the activity's id, asked for in ShowSignupPopupView, with a row of its name in content/tables/tbgamepopup.json";
        }

        var guide = GameTypes.FirstOrDefault(candidate => candidate.IsSubclassOf(typeof(GuideWindow)) && InFolder(candidate, folder));
        // No constructor or field initialiser has run on this object, so GetTargetWindow must
        // answer without instance state.
        var window = icon == null ? null : ((BaseAlertWindow)RuntimeHelpers.GetUninitializedObject(icon)).GetTargetWindow();
        // Nulls are passed over here, since a missing icon, sign-up or guide has its own message.
        var toured = new[] { icon, signUp, window, guide }.Where(window => window != null && !Repository.Names("tools/Quillary.Dev/Screens", window.Name));
        foreach (var unseen in toured)
        {
            yield return $"{type}: its windows reached by a screen tour: a [Tour] in tools/Quillary.Dev/Screens that shows {unseen!.Name}";
        }

        // The soak code names the constant, not its number, so the id is turned back into a name:
        // the boat's id becomes ActivityIDBoat, and the search is for "GameConst.ActivityIDBoat
        // =>".
        var idName = typeof(GameConst).GetFields().FirstOrDefault(field => field.Name.StartsWith("ActivityID", StringComparison.Ordinal) && Equals(field.GetValue(null), id))?.Name;
        if (idName == null || !Repository.Names("tools/Quillary.Dev/Soak", $"GameConst.{idName} =>"))
        {
            yield return $"{type}: its soak kind: the activity's id and the name of its figures in ActivityVisit.KindOf, tools/Quillary.Dev/Soak/ActivityVisit.cs";
        }

        if (guide == null) yield return $"{type}: its guide page: a GuideWindow in the activity's folder {folder}";
    }

    /// <summary>The kinds of the entry icons that the home page holds, shown or not.</summary>
    static HashSet<Type> IconsAtHome()
    {
        using var game = Player.Start(new() { Level = 2 });
        // The set is filled before the game is disposed and holds types, not icons, so nothing of
        // the game is used afterwards.
        return [.. World.Find<Menu_Home_AlertWindowCtrl>()!.list_alertWindow.Select(icon => icon.GetType())];
    }

    /// <summary>The concrete windows of the kind that answer the test; the id that each serves is a constant of its class.</summary>
    static IEnumerable<Type> Of<TWindow>(Func<TWindow, bool> test) => GameTypes
        .Where(candidate => candidate.IsSubclassOf(typeof(TWindow)) && !candidate.IsAbstract)
        .Where(candidate => test((TWindow)RuntimeHelpers.GetUninitializedObject(candidate)));

    /// <summary>
    /// The dot keeps a folder A.Boat from taking in A.BoatRace, while A.Boat.Guide still counts.
    /// </summary>
    static bool InFolder(Type type, string folder) => type.Namespace == folder || type.Namespace?.StartsWith(folder + ".", StringComparison.Ordinal) == true;
}
