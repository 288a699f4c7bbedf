/*
 * Plays one sequence at a time on the transform and alpha of a canvas group. Both entry points go
 * through Begin, which completes a sequence still in progress and resets the label, before they
 * store a new one. The sequence ends in Finish, which switches the object off and then calls the
 * caller back.
 */
namespace Quillary.Game.Widgets;

/// <summary>Pops a small label in, floats it upwards and fades it. The object switches itself off at the end.</summary>
public sealed class FadeInOutAni : Component
{
    public float fade_in_time = 0.5f;
    public float fade_out_time = 0.3f;
    public float move_y = 500;
    public float move_time = 2;
    public float start_move_time;
    public float start_scale = 0.5f;
    public CanvasGroup canvasGroup = null!;

    [Transient] Sequence? sequence;

    /// <summary>The long rise that the fields describe.</summary>
    public void PlayAni(Action? onComplete)
    {
        var label = Begin(alpha: 0.2f, start_scale, Vector3.Zero);
        // The fade-out ends the run: with the defaults it starts at 2 - 0.3 = 1.7 s and finishes
        // at 2 s.
        sequence = new Sequence()
            .At(0, canvasGroup.FadeTo(1, fade_in_time).Eased(Ease.OutSine))
            .At(0, label.ScaleTo(1, fade_in_time).Eased(Ease.OutSine))
            .At(start_move_time, label.LocalMoveYTo(move_y, move_time))
            .At(move_time - fade_out_time, canvasGroup.FadeTo(0, fade_out_time).Eased(Ease.OutSine).OnComplete(() => Finish(onComplete)));
    }

    /// <summary>A short hop from a given place.</summary>
    public void PlayAni(Vector3 startLocalPos, Action? onComplete)
    {
        var label = Begin(alpha: 0, scale: 0.3f, startLocalPos);
        sequence = new Sequence()
            .At(0, label.ScaleTo(1, 0.4f).Eased(Ease.InOutSine))
            .At(0.4f, label.ScaleTo(0.95f, 0.2f).Eased(Ease.InOutSine))
            .At(0, canvasGroup.FadeTo(1, 0.2f))
            .At(0.6f, canvasGroup.FadeTo(0, 0.2f))
            .At(0, label.LocalMoveYTo(startLocalPos.Y + 80, 0.4f))
            .At(0.4f, label.LocalMoveYTo(startLocalPos.Y + 150, 0.4f))
            .OnComplete(() => Finish(onComplete));
    }

    protected override void OnDisable() => CompleteRunning();

    Transform Begin(float alpha, float scale, Vector3 position)
    {
        CompleteRunning();
        SceneObject.SetActive(true);
        canvasGroup.Alpha = alpha;
        var label = canvasGroup.Transform;
        (label.LocalScale, label.LocalPosition) = (new(scale), position);
        return label;
    }

    void CompleteRunning()
    {
        // The field is cleared first, so that a nested call made while the sequence completes
        // finds nothing left to complete.
        var running = sequence;
        sequence = null;
        running?.Complete();
    }

    void Finish(Action? onComplete)
    {
        // Switching the object off triggers OnDisable, which must not complete this sequence
        // again. The callback comes last, so it may start a new animation.
        sequence = null;
        SceneObject.SetActive(false);
        onComplete?.Invoke();
    }
}
