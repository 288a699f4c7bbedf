/*
 * Lays out the dialog in bands, the chest's stage, the progress bar and the well of items, and
 * hands the changing parts to Window_ScoreExchange through its fields. The bar is nested: a track,
 * a slightly smaller room inside it, and a fill within the room that the slider drives.
 */
using Quillary.Framework.Widgets.Bars;
using Quillary.Game.Meta.ScoreExchange;

namespace Quillary.Templates.Meta.ScoreExchange;

/// <summary>The star chest's window: the chest in its light, the bar of stars toward it, and what it holds.</summary>
public static class ScoreExchangeTemplates
{
    const float BarWidth = 600;
    const float BarHeight = 76;

    /// <summary>The most items that a chest of the table holds.</summary>
    const int MostItems = 5;

    [Asset(Window_ScoreExchange.TemplatePath)]
    static SceneObject ScoreExchangeWindow() => Kit.Dialog<Window_ScoreExchange>("chest_title", height: 1320, (window, body) =>
    {
        window.btn_close = body.CloseButton();

        var stage = body.Node("Stage", 800, 420).Top(225);
        stage.Rays(620).Named("Rays").At(0, 0).Alpha = 0.6f;
        stage.Glow(460).Named("Glow").At(0, 0);
        stage.Sparkles(420, 300);
        window.package = stage.Package(340).Named("Chest").At(0, -10);
        window.package.Bob(8, 2.4f);

        body.Paragraph("chest_desc", 740, 110, 42).Top(480);

        var bar = body.Node("Progress", 800, 160).Top(610);
        // The offset is that of the track's centre, so 50 + 300 puts its left end at 50, where the
        // star is centred.
        var track = bar.Strip("bar_track", BarWidth, BarHeight).Named("Track").Left(50 + BarWidth / 2);
        var room = track.Node("Room", BarWidth - 16, BarHeight * 0.78f);
        var fill = room.Strip(Tone.Gold.Sprite("bar"), 0, BarHeight * 0.78f).Named("Fill").Pivoted(Alignment.Left).Left(0);
        // The room is 584 wide and the fill 59.28 high, so the least value is about 0.10, the
        // share at which the fill is as wide as it is high.
        window.slider = room.SceneObject.AddComponent(new SliceSlider { m_frontRect = fill.Transform, m_minSliderValue = BarHeight * 0.78f / room.Width });
        window.txt_progress = track.Label("0/0", BarHeight * 0.6f, TextStyle.Outlined, BarWidth - 40);
        bar.Icon(Icons.Star, 110).Left(50, 4);
        window.package_show = bar.Package(150, clickable: false).Named("Goal").Right(75, 8);

        var inside = body.Well(740, 220).Named("Inside").Top(800).Row(12);
        // Five views of 135 with four gaps of 12 take 723 of the well's 740, so a larger MostItems
        // needs smaller views.
        for (var i = 0; i < MostItems; i++) window.list_reward.Add(inside.ItemView(135));

        window.btn_continue = body.Button("play", Tone.Green, 520).Named("Play").Bottom(92).Pulse();
    });
}
