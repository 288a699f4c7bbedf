/*
 * Builds the banner strip in one pass and keeps no state of its own. HouseBannerChannel opens a
 * view for each creative it presents, closes the one before, and hands in what a tap should do.
 */
using Quillary.StandIns.Overlays;
using Quillary.Templates.UIKit;

namespace Quillary.StandIns.Ads.Views;

/// <summary>A house advertisement as a strip over the screen's whole width, low enough to clear a level's tool bar.</summary>
public sealed class BannerView : Overlay
{
    /// <summary>
    /// HouseMediation also derives its screen density from this, so it is more than a matter of
    /// layout.
    /// </summary>
    public const float Height = 130;

    internal static BannerView Open(Campaign campaign, Alignment edge, Action tapped)
    {
        var view = Create<BannerView>(OverlayDepth.Banner);
        // Hidden while its parts are added and activated at the end, so the strip appears whole.
        var strip = view.Node("Strip").Docked(edge, Height).Hidden();
        strip.With<Image>().Tinted(campaign.Wall.Dark).With<Button>().Clicked.AddListener(tapped);
        // The rays are 460 in size and the product 150, both more than the strip's 130, so they
        // need clipping at its edges.
        strip.With<RectClip>();
        strip.Rays(460, campaign.Wall.Bright.WithAlpha(0.7f)).Left(100);
        strip.Icon(campaign.Product, 150).Left(100, -14).Turned(-10).PopIn();
        strip.Icon(campaign.Garnish, 96).Right(56, -28).Turned(16);
        strip.Label(campaign.Brand, 50, TextStyle.Gold, 310).Aligned(Alignment.Left).Left(200, 18);
        strip.Text(campaign.SloganKey, 34, TextStyle.Outlined, 420).Aligned(Alignment.Left).Left(520, 16);
        strip.Text("house_ad_notice", 24, TextStyle.Light, 740).Aligned(Alignment.Left).Left(204, -38);
        strip.Plate(120, 36, Palette.Sunlight, radius: 12).TopRight(68, 30).Text("house_ad_tag", 24, new TextStyle(Palette.Ink));
        strip.Node("Edge").Docked(Alignment.Top, 5).With<Image>().Tinted(Palette.Ink);
        strip.SceneObject.SetActive(true);
        return view;
    }
}
