using Quillary.Framework.Skeletons;
using Quillary.Game.Home.Icons;

namespace Quillary.Templates.Home;

/// <summary>
/// The entry icons of the home page's columns. Each is a picture on a round plate, which its feature's rig moves and
/// which bounces when a reward lands on it, over a caption, a bar or a count-down.
/// </summary>
public static class EntryIcons
{
    const float PlateSize = 142;
    const float CaptionHeight = 44;

    extension(SceneNode column)
    {
        /// <summary>
        /// An icon whose picture is the rig's, playing the clip named by <see cref="BaseAlertWindow.BreathClip"/> now
        /// and then; the rig's origin lies <paramref name="rigY"/> off the plate's centre. Its first child is the
        /// picture, where the unlock animation lands.
        /// </summary>
        public T EntryIcon<T>(Rig rig, float rigScale = 1, float rigY = 0, Tone plate = Tone.Blue) where T : BaseAlertWindow, new()
        {
            var icon = column.Node<T>(HomePage.IconSize.X, HomePage.IconSize.Y);
            var art = icon.Node("Art", PlateSize, PlateSize).Top(PlateSize / 2);
            icon.btn_main = art.Clickable();
            art.Picture(plate.Sprite("round"), PlateSize, PlateSize).Named("Plate").Stretched();

            var tip = art.Node("TipEffect").Behind();
            tip.Glow(PlateSize * 2.1f);
            tip.Rays(PlateSize * 1.9f);
            tip.Sparkles(PlateSize, PlateSize);
            icon.obj_tipEffect = tip.SceneObject;

            var picture = art.Node("Picture").At(0, rigY).Scaled(rigScale);
            picture.SceneObject.AddComponent(new UISkeleton(rig, BaseAlertWindow.BreathClip));
            icon.skeletonPlayer = picture.With<CSkeletonPlayer>();
            icon.rect_shark = art;
            return icon;
        }
    }

    /// <summary>The rig of an icon that is one picture: it hops and wobbles now and then.</summary>
    public static Rig Breathing(string sprite) => new Rig()
        .Bone("foot", y: -PlateSize * 0.36f)
        .Bone("picture", Art.Get(sprite), y: PlateSize * 0.36f, parent: "foot")
        .Clip(new MotionClip(BaseAlertWindow.BreathClip, 1.2f)
            .On("foot")
            .Squash((0, 1), (0.1f, 0.88f), (0.26f, 1.08f), (0.42f, 0.96f), (0.56f, 1))
            .Y((0.1f, 0), (0.26f, 16, Ease.OutQuad), (0.42f, 0, Ease.InQuad))
            .Angle((0.3f, 0), (0.45f, 7), (0.6f, -6), (0.75f, 3), (0.9f, 0)));

    extension<T>(T icon) where T : BaseAlertWindow
    {
        /// <summary>A count-down pill under the picture.</summary>
        public CTextUI WithTimeLeft()
        {
            var pill = icon.Strip("pill", HomePage.IconSize.X - 6, CaptionHeight).Named("TimeLeft").Bottom(CaptionHeight / 2);
            return pill.Label("", CaptionHeight * 0.62f, TextStyle.Outlined, HomePage.IconSize.X - 20);
        }

        /// <summary>A red tip without a count on the picture's upper right, for an icon that only says that something waits.</summary>
        public SceneObject WithRedDot()
        {
            var dot = icon.Part<Transform>("Art").RedDot().Named("RedTip");
            dot.SceneObject.SetActive(false);
            return dot.SceneObject;
        }

        /// <summary>A red tip with a count on the picture's upper right.</summary>
        public (SceneObject Tip, CTextUI Count) WithRedTip()
        {
            var badge = icon.Part<Transform>("Art").Badge("0", Tone.Red, 54).Named("RedTip").TopRight(4, 4);
            badge.SceneObject.SetActive(false);
            return (badge.SceneObject, badge.Caption());
        }

        /// <summary>The bar under the picture, captioned "12/30" or with a count-down.</summary>
        public AlertWindowProgress WithProgress(Tone tone = Tone.Green)
        {
            var width = HomePage.IconSize.X - 6;
            var track = icon.Strip("bar_track", width, CaptionHeight).Named("Progress").Bottom(CaptionHeight / 2);
            var progress = track.With<AlertWindowProgress>();
            var room = track.Node("Room", width - 10, CaptionHeight * 0.76f);
            var fill = room.Strip(tone.Sprite("bar"), 0, CaptionHeight * 0.76f).Named("Fill").Pivoted(Alignment.Left).Left(0);
            progress.slider = room.SceneObject.AddComponent(new SliceSlider { m_frontRect = fill.Transform, m_minSliderValue = CaptionHeight * 0.76f / room.Width });
            progress.txt_progress = track.Label("", CaptionHeight * 0.62f, TextStyle.Outlined, width - 12);
            return progress;
        }
    }
}
