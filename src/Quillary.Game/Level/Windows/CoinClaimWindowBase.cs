using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Tweens;

namespace Quillary.Game.Level.Windows;

/// <summary>
/// A window that pays a won level's coins with a shower: the plain pile, or the bigger one for an advertisement,
/// rising from the button that was chosen, before the level is left with the coins a second later.
/// </summary>
public abstract class CoinClaimWindowBase : LevelWindowBase
{
    public const string CoinClip = "GetCoinAnim";

    const float CoinSeconds = 1;

    public Label t2dCoin = null!;
    public Label t2dAdCoin = null!;
    public ClipPlayer getCoinAnimation = null!;
    public SceneObject goNormalGetCoin = null!;
    public SceneObject goAdGetCoin = null!;
    public Label t2dCoinAnimNormalNum = null!;
    public Label t2dCoinAnimAdNum = null!;
    public Transform normalCoinAnimPoint = null!;
    public Transform adCoinAnimPoint = null!;

    [Transient] bool _isPlayingGetCoinAnim;

    /// <summary>Whether the coins have been chosen and are on their way.</summary>
    protected bool IsPlayingGetCoinAnim => _isPlayingGetCoinAnim;

    /// <summary>Puts the shower away, as the window opens.</summary>
    protected void ResetGetCoinAnim()
    {
        _isPlayingGetCoinAnim = false;
        getCoinAnimation.SceneObject.SetActive(false);
    }

    /// <summary>Plays the shower, then closes and leaves the level with these coins, on the window's own timeline.</summary>
    protected void CloseWindow(int goldNum, bool isAd, TweenSequenceMap sequences)
    {
        if (IsLock || IsClosing) return;

        PlayGetCoinAnim(isAd);
        SoundManager.Instance.PlaySound2D("rush_forward");
        sequences.AddSequence().At(CoinSeconds, () =>
        {
            Hide();
            LevelControl.Instance.Exit(GameEventArgs.LevelExitReason.Success, goldNum);
        });
    }

    void PlayGetCoinAnim(bool isAd)
    {
        _isPlayingGetCoinAnim = true;
        getCoinAnimation.Transform.Position = (isAd ? adCoinAnimPoint : normalCoinAnimPoint).Position;
        goAdGetCoin.SetActive(isAd);
        goNormalGetCoin.SetActive(!isAd);
        t2dCoinAnimAdNum.Text = DataHelper.GetLocalizationText("count_times", t2dAdCoin.Text);
        t2dCoinAnimNormalNum.Text = DataHelper.GetLocalizationText("count_times", t2dCoin.Text);
        getCoinAnimation.SceneObject.SetActive(true);
        getCoinAnimation.Play(CoinClip);
    }
}
