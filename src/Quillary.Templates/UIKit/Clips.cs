namespace Quillary.Templates.UIKit;

/// <summary>The kit's ways of coming and going, as tracks that can be added to any clip.</summary>
/// <example><code>new MotionClip("open").On("Panel").PopsIn().On("Panel/Claim", after: 0.3f).SlidesIn(0, -200)</code></example>
public static class Clips
{
    extension(MotionClip clip)
    {
        public MotionClip PopsIn() => clip.Scale((0, 0), (0.35f, 1, Ease.OutBack));

        public MotionClip PopsOut() => clip.Scale((0, 1), (0.22f, 0, Ease.InBack));

        /// <summary>Lands from above the screen's surface, as a stamp does.</summary>
        public MotionClip StampsIn() => clip.Scale((0, 2.4f), (0.18f, 0.9f, Ease.InQuad), (0.32f, 1)).Alpha((0, 0), (0.12f, 1));

        public MotionClip FadesIn() => clip.Alpha((0, 0), (0.25f, 1));

        public MotionClip FadesOut() => clip.Alpha((0, 1), (0.2f, 0));

        /// <summary>Arrives from that far off its place.</summary>
        public MotionClip SlidesIn(float x, float y) => clip.X((0, x), (0.4f, 0, Ease.OutBack)).Y((0, y), (0.4f, 0, Ease.OutBack)).FadesIn();

        public MotionClip SlidesOut(float x, float y) => clip.X((0, 0), (0.2f, x, Ease.InQuad)).Y((0, 0), (0.2f, y, Ease.InQuad)).FadesOut();
    }
}
