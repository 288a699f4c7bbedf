using Quillary.Framework.Skeletons;
using Quillary.Game.Meta.DailyTasks;
using Quillary.Game.Widgets;
using Quillary.Templates.Meta.BattlePass;

namespace Quillary.Templates.Meta.DailyTasks;

/// <summary>The daily tasks' window: the final chest with its bar and count-down, over the list of the day's tasks.</summary>
public static class DailyTaskTemplates
{
    const float RowWidth = 790, RowHeight = 200;

    [Asset(Window_DailyTask.TemplatePath)]
    static SceneObject DailyTaskWindow() => Kit.Dialog<Window_DailyTask>("daily_task_title", height: 1480, (window, body) =>
    {
        window.btn_close = body.CloseButton();

        // The chest takes no tap while it can be claimed, so that the button behind it does.
        var chest = body.Well(800, 330).Named("Chest").Top(175);
        window.btn_FinalReward = chest.Node("Claim", 240, 260).Left(130).Clickable();
        window.displayPackage = chest.Package(210).Named("Package").Left(130, 6);
        window.ignoreRaycast_Package = window.displayPackage.With<IgnoreRaycast>();
        chest.Paragraph("daily_task_final", 470, 100, 38).Named("Goal").TopRight(265, 70);
        window.progressBar_FinalReward = chest.CountBar(440, Tone.Gold, 56).TopRight(265, 160);
        chest.Text("daily_task_refresh", 34, TextStyle.Note, 240).Named("Next").Aligned(Alignment.Right).TopRight(315, 255);
        window.countDownComp = chest.TimeLeft(270, 56).TopRight(155, 255);

        window.scrollList = body.ScrollList(RowWidth + 20, 940, spacing: 16, padding: 12).Named("Tasks").Stretched(-10, 360, -10, 10);
        window.template_item = body.Row().Hidden();
    });

    /// <summary>A task: its reward on the left, what to do and how far it has come in the middle, its button on the right.</summary>
    static TaskInfoItemComp Row(this SceneNode parent)
    {
        var row = parent.Node<TaskInfoItemComp>(RowWidth, RowHeight);
        row.Card(RowWidth, RowHeight).Named("Card").Stretched();

        var reward = row.Well(150, 150).Named("Reward").Left(100);
        row.Icon = reward.Node("Icon", 110, 110).At(0, 14).With<ImageLoadSpriteComp>();
        (row.Icon.image.PreserveAspect, row.Icon.image.BlocksInput) = (true, false);
        row.numText = reward.Label("", 38, TextStyle.Outlined, 140).Named("Count").Bottom(22);

        var tip = row.Paragraph(null, 360, 104, 38).Named("Tip").Aligned(Alignment.Left).TopLeft(200, 70);
        row.tip = tip.With<LocalizationAgent>();
        row.progressBar = row.CountBar(340, Tone.Green, 48).BottomLeft(370, 44);

        row.btn_goto = row.Button("daily_task_go", Tone.Green, 190, 100).Right(115);
        row.btn_getReward = row.Button("battle_pass_claim", Tone.Gold, 190, 100).Right(115).Gleam();
        var tick = row.Node("Done", 110, 110).Right(115);
        tick.SceneObject.AddComponent(new UISkeleton(PassRigs.Tick(), TaskInfoItemComp.TickStatic));
        row.finishedObj = tick.With<CSkeletonPlayer>();
        return row;
    }
}
