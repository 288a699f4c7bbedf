namespace Quillary.Game.Widgets;

/// <summary>Takes the text that its label was made with as a text key, and shows that key's translation.</summary>
public sealed class Text_CompRefresh : BaseCompRefresh
{
    Label? txt;
    string? _key;

    public override Component? GetComp() => txt;

    public override bool IsRun() => txt != null;

    public override void Refresh(object? obj)
    {
        if (txt != null && !string.IsNullOrEmpty(_key)) txt.SetLocalizationText(_key);
    }

    protected override void OnCreate()
    {
        txt = GetComponent<Label>();
        _key ??= txt?.Text;
    }
}
