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

    extension<T>(T icon) where T : BaseAlertWindow
    {
        /// <summary>The bar under the picture, captioned "12/30" or with a count-down.</summary>
        public AlertWindowProgress WithProgress(Tone tone = Tone.Green)
        {
            var width = HomePage.IconSize.X - 6;
            var track = icon.Strip("bar_track", width, CaptionHeight).Named("Progress").Bottom(CaptionHeight / 2);
            var progress = track.With<AlertWindowProgress>();
            var room = track.Node("Room", width - 10, CaptionHeight * 0.76f);
            var fill = room.Strip(tone.Sprite("bar"), 0, CaptionHeight * 0.76f).Named("Fill").Pivoted(Alignment.Left).Left(0);
            progress.slider = room.SceneObject.AddComponent(new SliceSlider { m_frontRect = fill.Transform, m_minSliderValue = CaptionHeight * 0.76f / room.Width });
            progress.txt_progress = track.Label("0/0", CaptionHeight * 0.62f, TextStyle.Outlined, width - 12);
            return progress;
        }
    }
}
