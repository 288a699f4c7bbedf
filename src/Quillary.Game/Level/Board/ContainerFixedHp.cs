namespace Quillary.Game.Level.Board;

/// <summary>A stack of single goods that takes no drops. Its health counts the layers that are left.</summary>
public sealed class ContainerFixedHp : ContainerBase
{
    public Label t2dHp = null!;
    public Drawable hpBarTemplate = null!;
    public Transform hpBarRoot = null!;

    /// <summary>Cracks, from slight to ruined; one shows at a time.</summary>
    public SceneObject[] damageStages = [];

    /// <summary>Jolts the container when it loses a point.</summary>
    public Animator? animator;

    readonly List<Drawable> _marks = [];

    public int MaxHp { get; private set; }

    public int Hp { get; private set; }

    public override void OnStart() => Show(Data.param);

    public override bool CanPutDragItems() => false;

    public override void OnGroupRemoved()
    {
        if (Hp == 0) return;
        Hp--;
        ShowHp();
        animator?.Play("hit", 0);
    }

    public void Show(int maxHp)
    {
        Hp = MaxHp = maxHp;
        hpBarTemplate.SceneObject.SetActive(false);
        foreach (var mark in _marks) mark.SceneObject.DestroyNow();
        _marks.Clear();
        for (var i = 0; i < Hp; i++)
        {
            _marks.Add(hpBarTemplate.Clone(hpBarRoot));
            _marks[i].SceneObject.SetActive(true);
        }

        ShowHp();
    }

    void ShowHp()
    {
        t2dHp.Text = Hp.ToString();
        for (var i = 0; i < _marks.Count; i++) _marks[i].Alpha = i < Hp ? 1 : 0;

        var stage = Hp == MaxHp ? 0 : (MaxHp - Hp) * damageStages.Length / MaxHp;
        for (var i = 0; i < damageStages.Length; i++) damageStages[i].SetActive(i + 1 == stage);
    }
}
