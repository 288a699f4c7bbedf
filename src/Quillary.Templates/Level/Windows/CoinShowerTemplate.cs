using Quillary.Game.Level.Windows;

namespace Quillary.Templates.Level.Windows;

/// <summary>The shower of a claim window: the plain pile or the bigger one, bursting with coins as it rises over rays.</summary>
static class CoinShowerTemplate
{
    /// <summary>Builds the shower into its hidden node; a shade darkens the window behind it where the window has none.</summary>
    internal static void CoinShower(this CoinClaimWindowBase window, Transform shower, float rise = 560, bool shade = true)
    {
        if (shade) shower.Node("Shade").FadeIn().Plate(4000, 4000, Palette.Night.WithAlpha(0.7f));
        var prize = shower.Node("Prize");
        prize.Rays(800);
        (window.goNormalGetCoin, window.t2dCoinAnimNormalNum) = Pile("coins_2", coins: 10);
        (window.goAdGetCoin, window.t2dCoinAnimAdNum) = Pile("coins_4", coins: 30);
        var clip = new MotionClip(CoinClaimWindowBase.CoinClip, 1).On("Prize").PopsIn().Y((0, 0), (0.5f, rise, Ease.OutCubic));
        window.getCoinAnimation = shower.SceneObject.AddComponent(new ClipPlayer(clip));

        (SceneObject, Label) Pile(string sprite, int coins)
        {
            var pile = prize.Node(sprite);
            pile.Particles(new ParticleStyle(Art.Get(Icons.Coin))
            {
                Burst = coins,
                Direction = (50, 130),
                Speed = (700, 1700),
                Gravity = 3200,
                Size = (60, 96),
                Spin = (-300, 300),
            });
            pile.Icon(sprite, 360);
            return (pile.SceneObject, pile.Label("", 120, TextStyle.Gold, 520).At(0, -200));
        }
    }
}
