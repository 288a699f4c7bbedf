namespace Quillary.Framework.Widgets.Texts;

/// <summary>Moves the glyphs of the label on its object. A new layout puts them back, so it is told of each.</summary>
public abstract class TextEffect : Component
{
    public Label? Text => field ??= GetComponent<Label>();

    protected abstract void OnLaidOut(Label text);

    protected override void OnEnable() => Label.LaidOut += FollowLayout;

    protected override void OnDisable() => Label.LaidOut -= FollowLayout;

    void FollowLayout(Label changed)
    {
        if (changed == Text) OnLaidOut(changed);
    }
}
