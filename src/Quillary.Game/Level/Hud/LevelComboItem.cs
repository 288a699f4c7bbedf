namespace Quillary.Game.Level.Hud;

/// <summary>One pooled word of praise.</summary>
public sealed class LevelComboItem : Component
{
    Animator _animator = null!;

    /// <summary>The light timer that takes it off the screen.</summary>
    public long TimerId { get; set; }

    /// <summary>Whether it is on its way off the screen before its time, for a newer word.</summary>
    public bool IsLeaving { get; private set; }

    public void Init()
    {
        _animator = GetComponent<Animator>()!;
        _animator.Play("Idle");
        IsLeaving = false;
    }

    public void Show() => _animator.Play("Show");

    /// <summary>Blends from wherever the word has got to into its leaving pose.</summary>
    public void Hide(float seconds)
    {
        IsLeaving = true;
        _animator.FadeTo("Hide", seconds);
    }
}
