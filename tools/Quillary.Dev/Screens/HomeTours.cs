/*
 * Drives a headless player through the home screen and photographs it after fixed waits. Each tour
 * starts its own game, with the language set before launch, and disposes it on leaving. The two
 * mascot tours differ only in level and picture name and share LoneMascot, while the chapter tour
 * moves one running game's progress forward.
 */
using System.Numerics;
using Quillary.Game.Home;
using Quillary.Game.Home.Page;
using Quillary.Game.Meta.Counters;
using Quillary.Game.Player;
using Quillary.Game.Tables;
using Quillary.Headless;

namespace Quillary.Dev.Screens;

/// <summary>The five pages of the home screen, and the home page in each chapter.</summary>
static class HomeTours
{
    [Tour]
    static void HomePages(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 2 }, photographer.SetLanguage);
        // The tab's name is built from the enum member, so a member and its tab must keep the same
        // name or the click finds no target.
        foreach (var page in Enum.GetValues<NavigateType>())
        {
            game.Click($"{page}Tab");
            game.Wait(1);
            photographer.Take(game, $"home-page-{page}".ToLowerInvariant());
        }

        game.Click("HomeTab");
        game.Wait(1);
        game.PressBack();
        // The pointer goes down and moves 450 to the left at one height with no release, so the
        // picture shows the page still held in mid-turn.
        game.Host.Press(new Vector2(900, 1000));
        game.Host.MoveTo(new Vector2(850, 1000));
        game.Host.MoveTo(new Vector2(450, 1000));
        game.Wait(0.5);
        photographer.Take(game, "home-turning");
    }

    [Tour]
    static void PeterAlone(Photographer photographer) => LoneMascot(photographer, level: 12, "home-peter");

    [Tour]
    static void BobAlone(Photographer photographer) => LoneMascot(photographer, level: 29, "home-bob");

    static void LoneMascot(Photographer photographer, int level, string name)
    {
        using var game = Player.Start(new() { Level = level }, photographer.SetLanguage);
        var playButton = game.WaitFor<EnterLevelCtrl>();
        game.Wait(2);
        photographer.Take(game, name);
        game.WaitUntil(() => playButton.TalkOn);
        game.Wait(0.6);
        photographer.Take(game, name + "-talk");
    }

    [Tour]
    static void HomeChapters(Photographer photographer)
    {
        using var game = Player.Start(new() { Level = 12 }, photographer.SetLanguage);
        var playButton = game.WaitFor<EnterLevelCtrl>();
        game.WaitUntil(() => playButton.TalkOn);
        game.Wait(0.6);
        photographer.Take(game, "home-talk");

        var user = UserData.Instance;
        // Each pass adds only the gap between the chapter's InitLevelCount and the current total:
        // a total of 12 and a chapter starting at 40 would add 28.
        foreach (var chapter in TableHelper.Configs.TbChapter.DataList.Skip(1))
        {
            // Progress changes while another page is in front, and the picture follows the return
            // to home.
            game.Click("LeagueTab");
            game.Wait(1);

            // Each chapter is seen before a level of another difficulty.
            CommonCounterManager.Instance.Add_Count(CounterType.finishLevelCount_total, chapter.InitLevelCount - user.GetCurTotalLevelNum());
            // Id 2 gives difficulty 2, id 3 gives 3, id 4 gives 1, and so on round. Last throws if
            // no level has that difficulty.
            user.SetLevel(user.MainLevelConfigs.Last(level => level.Difficulty == 1 + (chapter.Id - 1) % 3).Id);
            game.Click("HomeTab");
            game.Wait(2);
            photographer.Take(game, $"home-chapter-{chapter.Id}");
        }
    }
}
