namespace Quillary.Framework.Timelines.Actions;

/// <summary>Sets a label's text when an event calls it.</summary>
public sealed class FuncMono_TextSet : Component
{
    public Label? txt;
    public bool uselocalization = true;
    public string text = "文本内容";

    public void SetActive() => txt?.Text = uselocalization ? IocCtrl.Instance.Get<ILocalizationText>().GetLocalizationText(text) : text;
}
