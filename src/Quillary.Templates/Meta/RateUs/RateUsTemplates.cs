/*
 * Builds the rating dialog's nodes as a template and stores its buttons and stars in fields of
 * Window_RateUs, through which the window's own code reaches them.
 */
using Quillary.Game.Meta.RateUs;

namespace Quillary.Templates.Meta.RateUs;

/// <summary>The rating request: a glad heart, five stars to choose from and the rate button.</summary>
static class RateUsTemplates
{
    const float StarSize = 128;

    [Asset(Window_RateUs.TemplatePath)]
    static SceneObject RateUsWindow() => Kit.Dialog<Window_RateUs>("rate_title", height: 1080, (window, body) =>
    {
        window.btnClose = body.CloseButton();
        body.Rays(520, Color.Rgb(0xffd166)).Top(210);
        body.Picture("rate_heart").Top(210).Bob(10, 2.2f);
        body.Paragraph("rate_des", 720, 150, 44).Top(470);

        var stars = body.Row(spacing: 14).Named("Stars").Top(640);
        for (var i = 0; i < 5; i++)
        {
            // Both pictures have the star's full size and "On" is made second, so it covers "Off"
            // when shown. Stars join starList in the order they are made, so index 2 is "Star3".
            var star = stars.Node($"Star{i + 1}", StarSize, StarSize).Clickable();
            star.Picture("rate_star_off", StarSize, StarSize).Named("Off");
            star.Picture("rate_star_on", StarSize, StarSize).Named("On");
            window.starList.Add(star);
        }

        window.btnRate = body.Button("rate_button", Tone.Green, 560).Bottom(110);
    });
}
