using Quillary.Framework.Windows;

namespace Quillary.Game.Meta.BattlePass;

/// <summary>The highlight behind the current level's row: a band with a line above and below, and two sparkles.</summary>
public sealed class BattlePassAniComp : BaseUIComponent
{
    const float Seconds = 0.4f;

    public SceneObject eft1 = null!, eft2 = null!;
    public Image bg = null!;
    public Transform topLine = null!, bottomLine = null!;

    float Width => Transform.Width;

    public void ResetAniObj()
    {
        eft1.SetActive(false);
        eft2.SetActive(false);
        SetLines(Width);
        bg.Alpha = 1;
    }

    /// <summary>Puts the highlight at the height of a row of the list.</summary>
    public void SetAnchorPosY(float y) => Transform.LocalPosition = Transform.LocalPosition with { Y = y };

    /// <summary>The highlight of a level that is done shrinks to nothing from the middle.</summary>
    public Sequence GetLevelFinishAni() => new Sequence().OwnedBy(this)
        .At(0, () =>
        {
            SetLines(Width);
            eft1.SetActive(true);
            eft2.SetActive(true);
        })
        .At(0, Tween.Value(1, 0, Seconds, Draw));

    /// <summary>The highlight of the new current level grows out of the middle.</summary>
    public Sequence GetLevelUnlockAni() => new Sequence().OwnedBy(this)
        .At(0, () =>
        {
            SetLines(0);
            eft1.SetActive(true);
            eft2.SetActive(true);
        })
        .At(0, Tween.Value(0, 1, Seconds, Draw));

    protected override void OnInit() => ResetAniObj();

    void Draw(float x)
    {
        SetLines(Width * x);
        bg.Alpha = x;
    }

    void SetLines(float width)
    {
        topLine.Width = width;
        bottomLine.Width = width;
    }
}
