using Quillary.Framework.Effects;
using Quillary.Framework.Skeletons;
using Quillary.Framework.Sound;
using static Quillary.Game.Activities.Rush.Window_ActivityRush;

namespace Quillary.Game.Activities.Rush;

/// <summary>
/// The race window's islands over the sea, from the start to the treasure: how they rise, breathe, brace for a jump,
/// catch the jumpers and sink once everyone has left. A jump's take-off and landing clips play at most once a beat,
/// however many players leap together.
/// </summary>
sealed class RushIslands(Window_ActivityRush window)
{
    /// <summary>How much further into its Idle each island ahead is than the one before it.</summary>
    public const float IdleStagger = 0.8f;

    const float HitInterval = 0.67f, PreJumpInterval = 0.733f;
    const float SmogScale = 3.5f;

    float _lastPreJump = float.MinValue, _lastHit = float.MinValue;

    /// <summary>The island with this index, 0 the start and 7 the treasure.</summary>
    public CSkeletonPlayer Island(int index) => window.islands[window.islands.Count - 1 - Math.Clamp(index, 0, window.islands.Count - 1)];

    /// <summary>A new showing: the next take-off and landing play whenever they come.</summary>
    public void ResetBeats() => (_lastPreJump, _lastHit) = (float.MinValue, float.MinValue);

    /// <summary>
    /// The entrance: every island hides and the title's skeleton starts, then the islands rise one after another from
    /// the start. Answers when the last one rises.
    /// </summary>
    public float Rise(Sequence sequence, float last)
    {
        sequence.At(0, () =>
        {
            foreach (var island in window.islands) Once(island, Clip_Hide);
            Once(window.topSkeleton, TopStart, () => Loop(window.topSkeleton, TopIdle));
        });
        for (var k = 0; k < window.islands.Count; k++)
        {
            var island = Island(k);
            var at = (k + 1) * 0.15f + 0.1f;
            sequence.At(at, () => Once(island, Clip_Start, () => Loop(island, Clip_Idle)));
            last = MathF.Max(last, at);
        }

        return last;
    }

    /// <summary>The islands behind island <paramref name="x"/> gone, those from it on breathing one after another.</summary>
    public void Rest(int x)
    {
        for (var k = 0; k < window.islands.Count; k++)
        {
            var island = Island(k);
            if (k < x) Once(island, Clip_Hide);
            else IdleFrom(island, (k - x) * IdleStagger + IdleStagger);
        }
    }

    /// <summary>Island <paramref name="p"/> and the next hold still for the jump between them; those beyond breathe on.</summary>
    public void HoldForJump(int p)
    {
        for (var k = 0; k < window.islands.Count; k++)
        {
            var island = Island(k);
            if (k < p) Once(island, Clip_Hide);
            else if (k <= p + 1) Loop(island, Clip_IdleStatic);
            else IdleFrom(island, (k - p) * IdleStagger + IdleStagger);
        }
    }

    /// <summary>Only the treasure is left, breathing.</summary>
    public void ShowTreasure()
    {
        for (var k = 0; k < window.islands.Count - 1; k++) Once(Island(k), Clip_Hide);
        Loop(Island(ActivityRush.WinLevelCount), Clip_Idle);
    }

    /// <summary>Island <paramref name="from"/> braces as someone leaps off it.</summary>
    public void TakeOff(int from)
    {
        if (Now - _lastPreJump < PreJumpInterval) return;
        _lastPreJump = Now;
        var island = Island(from);
        Once(island, Clip_JumpEarly, () => Loop(island, Clip_IdleStatic));
    }

    /// <summary>Island <paramref name="index"/> gives under a jumper who lands on it.</summary>
    public void Land(int index)
    {
        if (Now - _lastHit < HitInterval) return;
        _lastHit = Now;
        var island = Island(index);
        Once(island, Clip_Jump, () => Loop(island, Clip_IdleStatic));
    }

    /// <summary>The players have arrived on island <paramref name="index"/>, which settles into breathing.</summary>
    public void Settle(int index)
    {
        var island = Island(index);
        Once(island, Clip_JumpToIdle, () => Loop(island, Clip_Idle));
    }

    /// <summary>The island that everyone has left sinks in a puff of smoke.</summary>
    public void Sink(int index)
    {
        var island = Island(index);
        Once(island, Clip_Disappear);
        CEffectManager.Instance.PlayEffect(SmogEffect, island.Transform, SmogScale);
        SoundManager.Instance.PlaySound2D(FallSound);
    }

    /// <summary>Plays a clip once; what runs at its end replaces whatever an earlier clip was to run.</summary>
    static void Once(CSkeletonPlayer skeleton, string clip, Action? then = null) => skeleton.Play(clip, then, loop: false);

    static void Loop(CSkeletonPlayer skeleton, string clip)
    {
        skeleton.ClearCompleteAct();
        skeleton.Play(clip, loop: true);
    }

    /// <summary>Plays Idle once from so far into it, then loops it, so that the islands ahead breathe one after another.</summary>
    static void IdleFrom(CSkeletonPlayer skeleton, float offset)
    {
        skeleton.ClearCompleteAct();
        skeleton.PlayAnimationSegement(Clip_Idle, offset, () => Loop(skeleton, Clip_Idle));
    }

    static float Now => (float)FrameTime.Now;
}
