/*
 * Keeps one timer and the index of the icon that breathed last. When the timer reaches the wait
 * set by DoReset, BreatheNext searches on from that index, plays the next icon that can show and
 * makes its breath length the next wait.
 */
using Quillary.Framework.Windows.Popups;

namespace Quillary.Game.Home.Icons;

/// <summary>Lets the visible entry icons breathe, one after another.</summary>
public sealed class Menu_Home_AlertAniTicker : Component
{
    const int NoIcon = -1;
    const float FirstBreathSeconds = 1;
    const float RetrySeconds = 10;

    List<BaseAlertWindow> m_alertList = [];
    int m_curIndex = NoIcon;
    float m_timer;
    float m_aniTime;

    public void Init(List<BaseAlertWindow> list)
    {
        m_alertList = list;
        DoReset(NoIcon, FirstBreathSeconds);
    }

    /// <summary>Goes on to the icon after <paramref name="index"/> in <paramref name="aniTime"/> seconds.</summary>
    public void DoReset(int index, float aniTime) => (m_curIndex, m_timer, m_aniTime) = (index, 0, aniTime);

    protected override void OnUpdate()
    {
        if (m_alertList.Count == 0 || PopManager.Instance.PopWindowCount(PopWindowScene.Menu) > 0) return;

        m_timer += FrameTime.Delta;
        if (m_timer >= m_aniTime) BreatheNext();
    }

    void BreatheNext()
    {
        // Starting from NoIcon (-1), step 1 gives index 0. The last step returns to the icon that
        // breathed last, so a lone visible icon breathes again.
        for (var step = 1; step <= m_alertList.Count; step++)
        {
            var index = (m_curIndex + step) % m_alertList.Count;
            var icon = m_alertList[index];
            if (!icon.CheckCanShow()) continue;

            icon.PlayBreathAni();
            DoReset(index, icon.GetBreathTime());
            return;
        }

        DoReset(NoIcon, RetrySeconds);
    }
}
