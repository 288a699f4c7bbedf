/*
 * Checks the UI kit by building a sample dialog from code and using it as a player would. The
 * constructor registers Template under the path that SampleDialog names in its attribute, so
 * ShowWindow can build the dialog from it; the template fills the dialog's fields, through which
 * the tests reach its parts. Most tests get the dialog from Open, then click, change a value or
 * measure rectangles after the host has run some frames.
 */
using Quillary.Framework.Widgets.Bars;
using Quillary.Framework.Widgets.Buttons;
using Quillary.Framework.Windows;
using Quillary.Game.Localization;
using Quillary.Game.Tables;
using Quillary.Game.Widgets;
using Quillary.Templates;
using Quillary.Templates.UIKit;

namespace Quillary.Tests.UIKit;

public sealed class KitTests : IDisposable
{
    const string TemplatePath = "Assets/BundleRes/UI/SampleDialog";
    const string TextKey = "item_desc_hammer";

    readonly HeadlessHost host = new();

    public KitTests()
    {
        AssetRegistry.Add(new CodeAsset(TemplatePath, Template));
        ShippedContent.Open();
        TableHelper.LoadTables();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_translucent_picture_fades_in_no_further_than_its_own_alpha()
    {
        var dim = new SceneObject().Dim(0.6f).FadeIn();
        host.Wait(1);
        // The visible alpha is the picture's own times that of its group, or times 1 without a
        // group. After the fade it must be 0.6 × 1 = 0.6; a fade that drove the picture itself to
        // 1 would show here.
        Assert.Equal(0.6f, dim.Alpha * (dim.GetComponent<CanvasGroup>()?.Alpha ?? 1));
    }

    [Fact]
    public void A_dialog_springs_open_keeps_clicks_from_its_mask_and_closes_by_its_cross()
    {
        var dialog = UIManager.Instance.ShowWindow<SampleDialog>()!;
        // Two frames are enough to start the opening animation but not to finish it, so the scale
        // must still be below 1.
        host.Step(2);
        Assert.True(dialog.root.LocalScale.X < 1);
        host.Wait(1);
        Assert.Equal(1, dialog.root.LocalScale.X, 3);

        // Only the last of these three clicks, in the corner of the screen, may reach the mask.
        // The caption and the dialog body have to stop theirs, which leaves a count of 1.
        host.Click(dialog.Caption());
        host.Click(dialog.root);
        host.Click(new Vector2(20, 20));
        Assert.Equal(1, dialog.maskClicks);

        dialog.close.Clicked.AddListener(dialog.Close);
        host.Click(dialog.close);
        host.Wait(1);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void A_pulsing_button_still_squashes_and_clicks()
    {
        var (button, clicks) = (Open().buy, 0);
        button.Clicked.AddListener(() => clicks++);

        host.Press(HeadlessHost.ScreenPointOf(button));
        host.Wait(0.3);
        // The pulse and the press both act on the button's scale. While the button is held, the
        // press must win and keep it at 0.9; the click counts after the release.
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 3);
        host.Release();
        host.Wait(0.3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Captions_follow_the_language_and_keep_clear_of_the_price()
    {
        var button = Open().buy;
        var english = button.Caption().Text;

        LocalizationManager.Instance.ChangeLanguage(SystemLanguage.German);

        Assert.NotEqual(english, button.Caption().Text);
        // Compares the caption's right edge with the icon's left edge in world coordinates, after
        // the text has changed to another language and possibly another length.
        Assert.True(button.Caption().Transform.WorldRect.XMax <= button.Part<Image>("PriceIcon").Transform.WorldRect.XMin);
    }

    [Fact]
    public void A_bar_shows_nothing_when_empty_and_ends_with_its_track_when_full()
    {
        var bar = Open().bar;
        // A new bar starts empty, and its clip must then have no width, so that not even the
        // rounded end of the fill shows.
        Assert.Equal(0, bar.Part<RectClip>("Clip").Transform.Width);

        bar.FillAmount = 1;
        // Measured in the bar's own coordinates, where a fill as wide as the track must also be
        // centred on zero.
        var fill = bar.Part<Image>("Fill").Transform.RectIn(bar.Transform);
        Assert.Equal(bar.totalWidth, fill.Width, 1);
        Assert.Equal(0, fill.Center.X, 1);
    }

    [Fact]
    public void Rows_in_a_column_and_labels_in_a_row_make_room_for_themselves()
    {
        // The labels come in the order Template adds them: left, right, below. The first two share
        // a row, so they are compared by X; the third is in the next row, and since Y grows
        // upwards its top must not pass the first one's bottom.
        var boxes = Open().column.GetComponentsInChildren<Label>().Select(label => label.Transform.WorldRect).ToArray();

        Assert.All(boxes, box => Assert.True(box.Width > 0));
        Assert.True(boxes[0].XMax <= boxes[1].XMin);
        Assert.True(boxes[2].YMax <= boxes[0].YMin);
    }

    SampleDialog Open()
    {
        var dialog = UIManager.Instance.ShowWindow<SampleDialog>()!;
        // Lets the opening animation end, because rectangles measured during it would be scaled
        // down.
        host.Wait(1);
        return dialog;
    }

    /// <summary>
    /// The callback assigns the window's fields, which are null until it has run. TextKey serves as
    /// both title and button caption, so the tests need just one localized text.
    /// </summary>
    static SceneObject Template() => Kit.Dialog<SampleDialog>(TextKey, height: 1000, (window, body) =>
    {
        window.close = body.CloseButton();
        window.bar = body.Bar(600).Top(60);
        window.column = body.Column().Top(220);
        var first = window.column.Row();
        first.Label("left");
        first.Label("right");
        window.column.Row().Label("below");
        window.buy = body.Button(TextKey, width: 700).WithPrice("900").Bottom(110).Pulse();
    });

    [UIPkgPath(TemplatePath)]
    sealed class SampleDialog : BaseAniWindow
    {
        public ScaleButton close = null!;
        public ScaleButton buy = null!;
        public CustomProgressBar bar = null!;
        public StackLayout column = null!;
        public int maskClicks;

        protected override void OnClickBgMask() => maskClicks++;
    }
}
