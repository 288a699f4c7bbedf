using System.Globalization;

namespace Quillary.Engine.UI;

/// <summary>One line of typed text. A click starts the edit; Enter, Escape or a press elsewhere ends it.</summary>
public class TextField : Control, ITextReceiver
{
    [Cloned] string text = "";
    [Transient] Image? caretBar;
    [Transient] int caret;
    [Transient] float blinkStart;

    /// <summary>Shows the text, always without markup.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Active while there is no text.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public Signal<string> Changed { get; set; } = new();

    public Signal<string> EditEnded { get; set; } = new();

    public bool IsEditing => Keyboard.Focus == this;

    public string Text
    {
        get => text;
        set => Change(value ?? "", caretAt: value?.Length ?? 0);
    }

    public void BeginEdit()
    {
        if (IsEditing) return;
        Keyboard.Focus = this;
        (caret, blinkStart) = (text.Length, FrameTime.UnscaledNow);
    }

    public void EndEdit()
    {
        if (IsEditing) Keyboard.Focus = null;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable) BeginEdit();
    }

    void ITextReceiver.OnText(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(rune) || (CharacterLimit > 0 && text.Length + rune.Utf16SequenceLength > CharacterLimit)) continue;
            Change(text.Insert(caret, rune.ToString()), caret + rune.Utf16SequenceLength);
        }
    }

    void ITextReceiver.OnKey(Key key)
    {
        var previous = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        var next = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Enter or Key.Escape: EndEdit(); break;
            case Key.Backspace: Change(text[..previous] + text[caret..], previous); break;
            case Key.Delete: Change(text[..caret] + text[next..], caret); break;
            case Key.Left: Change(text, previous); break;
            case Key.Right: Change(text, next); break;
            case Key.Home: Change(text, 0); break;
            case Key.End: Change(text, text.Length); break;
        }
    }

    void ITextReceiver.OnFocusLost()
    {
        caretBar?.Enabled = false;
        EditEnded.Invoke(text);
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => EndEdit();

    protected override void OnLateUpdate()
    {
        if (!IsEditing) return;
        caretBar ??= new SceneObject("Caret", Label.Transform).AddComponent(new Image { BlocksInput = false, Color = Label.Color });
        caretBar.Enabled = (FrameTime.UnscaledNow - blinkStart) % 1 < 0.6f;
        caretBar.Transform.Size = new(4, Label.FontSize);
        caretBar.Transform.LocalPosition = new(Label.CaretX(caret), Label.Transform.Rect.Center.Y, 0);
    }

    void Change(string newText, int caretAt)
    {
        var changed = newText != text;
        (text, caret, blinkStart) = (newText, caretAt, FrameTime.UnscaledNow);
        Show();
        if (changed) Changed.Invoke(text);
    }

    void Show()
    {
        (Label.RichText, Label.Wrap, Label.Text) = (false, false, text);
        Placeholder?.SetActive(text == "");
    }
}
