namespace Quillary.Game.Ads;

/// <summary>Counts, in game time, the quiet spell that must pass before the next interstitial.</summary>
public sealed class AdCooldownControl : Component
{
    /// <summary>In seconds; zero or less means no cool-down.</summary>
    public float cooldownTime_InterstitialAD = -1;

    public bool m_IsInterstitialADInCooldown;
    public float m_InterstitialADCooldownTimer;

    public void StartCooldown_InterstitialAD()
    {
        if (cooldownTime_InterstitialAD > 0)
        {
            m_IsInterstitialADInCooldown = true;
            m_InterstitialADCooldownTimer = 0;
        }
        Log.Info("AdManager.StartCooldown_InterstitialAD");
    }

    public void UpdateCooldown_InterstitialAD(float deltaTime)
    {
        if (!m_IsInterstitialADInCooldown) return;
        m_InterstitialADCooldownTimer += deltaTime;
        if (m_InterstitialADCooldownTimer < cooldownTime_InterstitialAD) return;

        m_IsInterstitialADInCooldown = false;
        m_InterstitialADCooldownTimer = 0;
    }

    /// <summary>True once the interstitial has cooled down, that is while no cool-down runs.</summary>
    public bool IsCooldown_InterstitialAD() => !m_IsInterstitialADInCooldown;

    protected override void OnUpdate() => UpdateCooldown_InterstitialAD(FrameTime.Delta);
}
