namespace Quillary.Game.Level.Hud;

/// <summary>One pooled word of praise.</summary>
public sealed class LevelComboItem : Component
{
    Animator _animator = null!;

    /// <summary>The light timer that takes it off the screen.</summary>
    public long TimerId { get; set; }

    public void Init()
    {
        _animator = GetComponent<Animator>()!;
        _animator.Play("Idle");
    }

    public void Show() => _animator.Play("Show");
}
