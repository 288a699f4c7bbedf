/*
 * Runs a column of coins that compare eases, and below it a star with a button for each other kind
 * of tween. The buttons share one variable, playing, so that starting a tween first completes the
 * one before it. Picture is the helper for plain sprites, used by AnimationPage as well.
 */
using Quillary.Templates;

namespace Quillary.Dev.Gallery.Motion;

/// <summary>The eases racing side by side, and a button for each of the other kinds of tween.</summary>
static class TweensPage
{
    static readonly Ease[] eases = [Ease.Linear, Ease.OutQuad, Ease.InOutSine, Ease.InBack, Ease.OutBack, Ease.OutExpo, Ease.OutElastic, Ease.OutBounce];

    [GalleryPage("Tweens")]
    static void Fill(Transform page)
    {
        foreach (var (row, ease) in eases.Index())
        {
            var y = 800 - row * 90;
            Sketch.Text(page, ease.ToString(), -400, y, 240);
            Sketch.Box(page, 130, y, 560, 8, Sketch.Panel);
            // The coin travels from -150 to 410, which are the ends of the 560 wide track centred
            // on 130.
            Picture(page, "item_coin", -150, y, 80).AnchorXTo(410, 2).Eased(ease).Looped(mode: LoopMode.Yoyo);
        }

        var star = Picture(page, "item_star", 0, -120, 180);
        star.SceneObject.AddComponent(new Trail { Width = 70, Colors = Gradient.Of(Color.Rgb(0xffd83d), Color.Rgb(0xff7a3d)) });
        // Movement, scale and trail belong to the outer star, while a child of the same size does
        // the drawing and takes the tints. The outer image is switched off so that the star is not
        // drawn twice.
        var face = Picture(star, "item_star", 0, 0, 180).GetComponent<Image>()!;
        star.GetComponent<Image>()!.Enabled = false;
        var count = Sketch.Text(page, "0", 0, -360, 400, 72);

        Tween? playing = null;
        void Offer(int slot, string name, Func<Tween> start) => Sketch.Button(page, name, slot % 3 * 340 - 340, -500 - slot / 3 * 130, 310, () =>
        {
            // Completing the old tween before start() runs matters: tweens such as Jump read the
            // star's position when they are built, and must find it settled.
            playing?.Complete();
            playing = start().OwnedBy(page);
        });

        // Taken before any tween runs, so the path ends exactly where the star began.
        var home = star.LocalPosition;
        Offer(0, "Path", () => star.LocalMoveAlong([new(400, 40, 0), new(400, -300, 0), new(-400, -300, 0), new(-400, 40, 0), home], 1.6f).Eased(Ease.InOutSine));
        Offer(1, "Jump", () => star.JumpTo(star.Position + Vector3.UnitX * 2, height: 1, 0.8f, hops: 2).Looped(2, LoopMode.Yoyo));
        Offer(2, "Shake", () => star.ShakePosition(0.7f, 40, vibrations: 25));
        Offer(3, "Punch", () => star.PunchScale(0.5f, 0.5f));
        Offer(4, "Count", () => Tween.Count(0, 2500, 1.5f, value => count.Text = $"{value}"));
        // With runs beside the step before it, and Then waits for that step. The rotation is set
        // back to 0 after the full turn, and scale and tint return to 1 and white, so the sequence
        // can be played again from the same state.
        Offer(5, "Sequence", () => new Sequence()
            .Then(star.ScaleTo(1.6f, 0.4f).Eased(Ease.OutBack)).With(face.TintTo(Color.Rgb(0xff70c0), 0.4f))
            .Then(star.RotateTo(360, 0.6f)).Then(() => star.LocalRotation = 0).ThenWait(0.2f)
            .Then(star.ScaleTo(1, 0.3f)).With(face.TintTo(Color.White, 0.3f)));
        Sketch.Button(page, "Complete now", 0, -780, 420, () => playing?.Complete());
    }

    internal static Transform Picture(Transform parent, string sprite, float x, float y, float size) =>
        Sketch.Place(parent, new Image { Sprite = Art.Get(sprite), BlocksInput = false }, x, y, size, size).Transform;
}
