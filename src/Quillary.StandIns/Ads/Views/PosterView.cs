/*
 * Plays one house advertisement and decides when it is earned and when it ends. Open sets the
 * kind, builds the picture and the controls while hidden, then activates them. From then on
 * OnUpdate adds up the time watched, which drives the progress bar, the countdown, the reward and
 * the closing. HouseFullScreenChannel listens to Tapped, Earned and the closing, and turns them
 * into the game's events.
 */
using Quillary.Game.Localization;
using Quillary.StandIns.Overlays;
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Ads.Views;

/// <summary>
/// A full-screen house advertisement. It runs on real time and closes by itself; a rewarded one can be closed
/// early, which forfeits the reward.
/// </summary>
public sealed class PosterView : Overlay
{
    public const float RewardedSeconds = 3;
    public const float PlainSeconds = 1;

    const float ThanksSeconds = 0.5f;

    static readonly (float X, float Y, float Size, float Angle)[] garnishes =
    [
        (-390, 270, 170, 18), (385, 320, 130, -24), (-420, -40, 120, -12), (410, 20, 190, 14), (-360, -300, 150, 30), (390, -280, 110, -8),
    ];

    bool isRewarded, isEarned;
    /// <summary>
    /// Seconds in the foreground, not since opening.
    /// </summary>
    float watched;
    /// <summary>
    /// The number the caption now shows; it starts at 0, which the countdown never reaches, so the
    /// first call writes the caption.
    /// </summary>
    int secondsShown;
    Image progress = null!;
    Image countdown = null!;

    public event Action? Earned;

    public event Action? Tapped;

    float Length => isRewarded ? RewardedSeconds : PlainSeconds;

    internal static PosterView Open(Campaign campaign, bool isRewarded)
    {
        var view = Create<PosterView>(OverlayDepth.Poster);
        // Must precede AddControls, which picks the controls and, through Length, the first
        // countdown number by it.
        view.isRewarded = isRewarded;
        view.TakeKeys();

        var poster = view.Node("Poster", Kit.ScreenWidth, Kit.ScreenHeight).Hidden();
        view.AddShopWindow(poster, campaign);
        view.AddControls(poster, campaign);
        poster.SceneObject.SetActive(true);
        return view;
    }

    protected override void OnBackKey()
    {
        // A plain poster ignores the key and runs its full second. Closing a rewarded one before
        // Earn has run means Earned is never raised.
        if (isRewarded) Close();
    }

    protected override void OnUpdate()
    {
        // Time in the background does not count, so a reward cannot be earned by leaving the app.
        if (App.IsInBackground) return;
        watched += FrameTime.UnscaledDelta;
        progress.FillAmount = MathF.Min(watched / Length, 1);

        // A rewarded poster earns at 3 seconds and closes at 3.5; a plain one closes at 1. Earning
        // is tested first, so a single long frame that jumps from 2 to 5 seconds still gives the
        // reward, and the closing follows on the next frame.
        if (watched >= Length && isRewarded && !isEarned) Earn();
        else if (watched >= Length + (isRewarded ? ThanksSeconds : 0)) Close();
        else if (isRewarded && !isEarned) CountDown();
    }

    void AddShopWindow(Transform poster, Campaign campaign)
    {
        poster.Wall(campaign.Wall);
        poster.Rays(1500, Color.White.WithAlpha(0.4f));
        poster.Glow(1100, Palette.Cream.WithAlpha(0.7f));
        poster.Countertop(520);
        poster.Awning(Tone.Red, 250);
        poster.Ribbon(null, campaign.Accent, 980, 240).Captioned(campaign.Brand).Top(400).PopIn();

        foreach (var (index, (x, y, size, angle)) in garnishes.Index())
        {
            // The index staggers the six garnishes: their phases run from 0 to 1.85, so they do
            // not bob in step.
            poster.Node("Garnish").At(x, y).Turned(angle).PopIn(0.04f * index).Icon(campaign.Garnish, size).Bob(16, 1.6f, phase: index * 0.37f);
        }

        poster.Picture("shadow", 640, 120).At(0, -480);
        var product = poster.Node("Product").At(0, -490).PopIn().Picture(campaign.Product).Pivoted(Alignment.Bottom).At(0, 0).Sway(2.5f, 1.8f);
        // The lambda reads Tapped at the moment of the tap. Listeners subscribe only after Open
        // returns, so passing the event's value here would pass null.
        product.Clickable().Clicked.AddListener(() => Tapped?.Invoke());
        poster.Sparkles(900, 900);
        poster.Card(960, 170).Bottom(310).SlideIn(0, -120).Text(campaign.SloganKey, 68, TextStyle.Body, 880).At(0, 6);
    }

    void AddControls(Transform poster, Campaign campaign)
    {
        progress = poster.ImageBar(900, campaign.Accent, 44).Bottom(165).Part<Image>("Fill");
        poster.Plate(Kit.ScreenWidth, 96, Palette.Night.WithAlpha(0.85f), radius: 1).Bottom(48).Text("house_ad_notice", 36, TextStyle.Light, 1000);

        countdown = poster.Counter(Icons.Ad, "", isRewarded ? 520 : 300, 88).Pivoted(Alignment.Left).TopLeft(60, 96);
        if (isRewarded)
        {
            // Needs the countdown assigned above; it fills the caption before the first update.
            CountDown();
            poster.CrossButton().TopRight(96, 96).Clicked.AddListener(Close);
        }
        else
        {
            countdown.Caption().Localized("house_ad_tag");
        }
    }

    void CountDown()
    {
        // Rounded up, so 0.5 seconds watched shows 3 and 2.9 shows 1. OnUpdate earns at 3, so 0 is
        // never shown.
        var seconds = (int)MathF.Ceiling(Length - watched);
        if (seconds == secondsShown) return;
        secondsShown = seconds;
        countdown.Caption().SetLocalizationText("house_ad_wait", seconds);
    }

    void Earn()
    {
        // Set first, because it keeps later updates from earning again and from writing the
        // countdown over the thanks.
        isEarned = true;
        countdown.Caption().SetLocalizationText("house_ad_earned");
        countdown.IconImage().Sprite = Templates.Art.Get(Icons.Check);
        countdown.IconImage().StarBurst();
        Earned?.Invoke();
    }
}
