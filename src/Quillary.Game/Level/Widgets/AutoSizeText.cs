namespace Quillary.Game.Level.Widgets;

/// <summary>Makes the label on its object as wide as its text, up to a limit beyond which the font shrinks instead.</summary>
public sealed class AutoSizeText : Component
{
    public float maxWidth = 200;

    /// <summary>The layout that must follow the new width.</summary>
    public Transform? layout;

    Label _textLabel = null!;
    bool _isInited;

    public void Init()
    {
        if (_isInited) return;
        _isInited = true;
        _textLabel = GetComponent<Label>()!;
        _textLabel.ShrinkToFit = true;
    }

    public void AutoSize()
    {
        Init();
        _textLabel.LayOutNow();
        Transform.Width = MathF.Min(_textLabel.PreferredSize.X, maxWidth);
        if (layout is not null) Layout.Rebuild(layout);
    }

    protected override void OnEnable() => AutoSize();
}
