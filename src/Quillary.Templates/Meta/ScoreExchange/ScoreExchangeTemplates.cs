using Quillary.Framework.Widgets.Bars;
using Quillary.Game.Meta.ScoreExchange;
using Quillary.Templates.Meta.Shop;

namespace Quillary.Templates.Meta.ScoreExchange;

/// <summary>The star chest's window: the chest in its light, the bar of stars toward it, and what it holds.</summary>
public static class ScoreExchangeTemplates
{
    const float BarWidth = 640;
    const float BarHeight = 76;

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

        var bar = body.Node("Progress", BarWidth + 170, 160).Top(610);
        var track = bar.Strip("bar_track", BarWidth, BarHeight).Named("Track").Left(20);
        var room = track.Node("Room", BarWidth - 16, BarHeight * 0.78f);
        var fill = room.Strip(Tone.Gold.Sprite("bar"), 0, BarHeight * 0.78f).Named("Fill").Pivoted(Alignment.Left).Left(0);
        window.slider = room.SceneObject.AddComponent(new SliceSlider { m_frontRect = fill.Transform, m_minSliderValue = BarHeight * 0.78f / room.Width });
        window.txt_progress = track.Label("0/0", BarHeight * 0.6f, TextStyle.Outlined, BarWidth - 40);
        track.Icon(Icons.Star, 110).Left(-30, 4);
        window.package_show = bar.Package(150, clickable: false).Named("Goal").Right(0, 8);

        var inside = body.Well(740, 220).Named("Inside").Top(800);
        window.list_reward = inside.ItemRow(150).Named("Items").At(0, 0);

        window.btn_continue = body.Button("play", Tone.Green, 520).Named("Play").Bottom(92).Pulse();
    });
}
