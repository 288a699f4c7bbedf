/*
 * Plays the refresh tool's effect and has the board dealt again while it runs. Run starts the clip
 * and lays the whole effect on one timeline: the goods of the front layers fly to the middle one
 * after another and are hidden on arrival, then Deal changes the board, then Finish ends the
 * skill. Every step is set by its offset from the start, not by the end of the step before it.
 */
using Quillary.Game.Level.Board;

namespace Quillary.Game.Level.Skills;

/// <summary>Draws the visible goods into the middle of the board and has them dealt anew.</summary>
public sealed class LevelSkillItemRefresh : LevelSkillItemBase
{
    public const float DealTime = 1.7f;

    const int VisibleLayers = 2;
    const float LayerSeconds = 0.3f;
    const float FlightSeconds = 0.2f;
    const float FinishTime = 2.5f;

    public Animator animator = null!;
    public Curve curve = null!;

    public static Vector3 TargetPos => Vector3.Zero;

    public override void Run()
    {
        base.Run();
        animator.Play("Start", 0);
        DoRefreshAnim();
    }

    public void DoRefreshAnim()
    {
        var timeline = SequenceMap.AddSequence();
        var time = 0f;
        foreach (var layer in GetAnimItemsByDistance())
        {
            // Two goods are 0.3 s apart and four are 0.1 s apart; the Max keeps a lone good from
            // dividing by zero. Two layers of two start at 0, 0.3, 0.6 and 0.9 s, so the last
            // lands at 1.1 s, before DealTime.
            var spacing = LayerSeconds / Math.Max(layer.Count - 1, 1);
            foreach (var good in layer)
            {
                // Passed uncalled, so Raise judges whether the good is in sight when its flight
                // starts, not when the timeline is built.
                timeline.At(time, good.Raise)
                    .At(time, good.ShowNormal)
                    .At(time, good.Transform.MoveTo(TargetPos, FlightSeconds).Eased(curve))
                    .At(time + FlightSeconds, () => good.showRoot.SetActive(false));
                time += spacing;
            }
        }

        timeline.At(DealTime, Deal).At(FinishTime, Finish);
    }

    /// <summary>The goods of the front layers, then those behind them; in each list the nearest to the middle come first.</summary>
    public List<List<ContainerItemBase>> GetAnimItemsByDistance() =>
    [
        .. Enumerable.Range(0, VisibleLayers).Select(layer =>
            Level.Entities.NormalContainers.ItemsIn(layer).OrderBy(good => Vector3.Distance(good.Transform.Position, TargetPos)).ToList()),
    ];

    void Deal()
    {
        var board = Level.Entities;
        if (Config.EffectType == SkillEffectType.SkillEffectRefreshAddSpace) board.ReviveRefresh();
        else board.Refresh();

        for (var layer = 0; layer < VisibleLayers; layer++)
        {
            foreach (var container in board.NormalContainers)
            {
                // A container without a layer at this depth gives null and so shakes nothing.
                foreach (var good in container.GetGroup(layer)?.Items ?? []) good.PlayShakeAnim();
                container.CheckGroupState();
            }
        }
    }
}
