/*
 * Shows reward widgets filled with fixed sample values in place of a player's own. Prizes covers
 * the currency bar, item views, openable packages and progress displays, and Packages is a grid of
 * skins against clips. Widgets are created by a kit call and then filled by a method of their own,
 * such as Refresh or SetProgress.
 */
using Quillary.Framework.Widgets.Texts;
using Quillary.Game.Items;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Rewards.TopBar;
using Quillary.Game.Utilities;
using Quillary.Game.Widgets;
using Quillary.Templates.UIKit;

namespace Quillary.Dev.Gallery.UIKit;

/// <summary>The pieces of the kit that come wired to the game's reward widgets.</summary>
static class PrizePages
{
    [GalleryPage("Kit prizes")]
    static void Prizes(Transform page)
    {
        const int reward = 43;
        page.Wall(Tone.Green);

        // There is no player here to count for, so the bar's two kinds of counter are shown as they are designed.
        var bar = page.CurrencyBar();
        foreach (var (template, x, count) in new[] { (bar.heartsTemplate, -150, "29:59"), (bar.counterTemplate, 150, "1200") })
        {
            // The component is removed before the template is switched on, so it is no longer
            // there to run and the count written below stays as set.
            template.GetComponent<CurrencyTopItem>()!.DestroyNow();
            template.At(x, 0).SetActive(true);
            template.Part<CTextUI>("Count").Text = count;
        }

        var column = page.Column(70);
        var items = column.Card(980, 380).Row(50);
        items.ItemView(90).Refresh(BaseItem.Create(GameConst.ID_Heart, 1)!);
        items.ItemView(200).Refresh(BaseItem.Create(GameConst.ID_Score, 25)!);
        items.ItemView(300).Refresh(BaseItem.Create(GameConst.ID_Gold, 500)!);

        var packages = column.Card(980, 380, Tone.Purple).Row(30);
        // Makes one package for each state of the enum with the same reward, so the differences in
        // the row come from the state alone.
        foreach (var state in Enum.GetValues<CanOpenPackage.CanOpenPackageState>()) packages.OpenablePackage().Refresh(reward, state, null);

        column.CountBar(900).SetProgress(new(12, 30));
        column.ProgressBar<UIProgressFloatBar>(900, Tone.Gold).SetProgress(0.75f);
        column.TimeLeft(340, 80).SetEndTime(DateTime.Now.AddHours(3));
    }

    [GalleryPage("Kit packages")]
    static void Packages(Transform page)
    {
        string[] clips = [PackageClips.Closed, PackageClips.Ready, PackageClips.Open, PackageClips.Emptied];
        // The column count is the number of clips. As the inner loop adds one package for each
        // clip, a skin fills exactly one row.
        var grid = page.Grid(clips.Length, 230, 180, spacing: 14);
        foreach (var skin in Enum.GetValues<PackageSkinType>())
        {
            foreach (var clip in clips)
            {
                // The skin is set before the clip is played. A package without a skeleton player
                // still appears, but plays nothing.
                var package = grid.Package(180, clickable: false);
                package.RefreshWithSkinType(skin);
                package.FindSkeletonPlayer()?.Play(clip, loop: true);
            }
        }
    }
}
