using System.Globalization;

namespace Quillary.Engine.UI;

/// <summary>
/// One line of typed text. A click starts the edit; Enter, Escape or a press elsewhere ends it. A click during the edit
/// puts the caret where it fell. Text that is selected is replaced by what is typed, and removed by Backspace or Delete.
/// </summary>
public class TextField : Control, ITextReceiver
{
    [Cloned] string text = "";
    [Transient] Image? caretBar;
    [Transient] Image? selectionBox;
    [Transient] int caret;

    // Where the selection began; the selection runs from here to the caret, and is empty when the two meet.
    [Transient] int anchor;
    [Transient] float blinkStart;

    /// <summary>Shows the text, always without markup.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Active while there is no text and the field is not being edited, so that the caret stands alone.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>
    /// Active during an edit while the text fills <see cref="CharacterLimit"/>. It is shown afresh whenever a character
    /// is refused, so that whatever it plays on showing plays again.
    /// </summary>
    public SceneObject? LimitNote { get; set; }

    /// <summary>Whether starting an edit selects the whole text, for a default that is usually replaced.</summary>
    public bool SelectAllOnFocus { get; set; }

    public Color SelectionColor { get; set; } = Color.Rgb(0x4d9cf5, 0.45f);

    public Signal<string> Changed { get; set; } = new();

    public Signal<string> EditEnded { get; set; } = new();

    public bool IsEditing => Keyboard.Focus == this;

    public string Text
    {
        get => text;
        set => Change(value ?? "", caretAt: value?.Length ?? 0);
    }

    /// <summary>The selected part of the text; empty when nothing is selected.</summary>
    public string SelectedText => text[SelectionStart..SelectionEnd];

    public bool IsFull => CharacterLimit > 0 && text.Length >= CharacterLimit;

    int SelectionStart => Math.Min(anchor, caret);

    int SelectionEnd => Math.Max(anchor, caret);

    public void BeginEdit()
    {
        if (IsEditing) return;
        Keyboard.Focus = this;
        if (SelectAllOnFocus) Select(0, text.Length);
        else Select(text.Length, text.Length);
    }

    public void EndEdit()
    {
        if (IsEditing) Keyboard.Focus = null;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsInteractable) return;
        if (!IsEditing)
        {
            BeginEdit();
            if (SelectAllOnFocus) return;
        }
        var at = NearestBoundary(pointer.PositionIn(Label.Transform).X);
        Select(at, at);
    }

    /// <summary>The place between two characters that lies nearest to a point of the label.</summary>
    int NearestBoundary(float x) => StringInfo.ParseCombiningCharacters(text).Append(text.Length)
        .MinBy(at => MathF.Abs(Label.CaretX(at) - x));

    void ITextReceiver.OnText(string typed)
    {
        var refused = false;
        foreach (var rune in typed.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(rune)) continue;
            var room = CharacterLimit - (text.Length - (SelectionEnd - SelectionStart));
            if (CharacterLimit > 0 && rune.Utf16SequenceLength > room)
            {
                refused = true;
                continue;
            }
            Replace(rune.ToString());
        }

        if (refused && LimitNote is { } note)
        {
            note.SetActive(false);
            note.SetActive(true);
        }
    }

    void ITextReceiver.OnKey(Key key)
    {
        var (start, end) = (SelectionStart, SelectionEnd);
        var previous = StringInfo.ParseCombiningCharacters(text).LastOrDefault(at => at < caret);
        var next = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Enter or Key.Escape: EndEdit(); break;
            case Key.Backspace when start != end: Replace(""); break;
            case Key.Backspace: Change(text[..previous] + text[caret..], previous); break;
            case Key.Delete when start != end: Replace(""); break;
            case Key.Delete: Change(text[..caret] + text[next..], caret); break;
            case Key.Left: Change(text, start != end ? start : previous); break;
            case Key.Right: Change(text, start != end ? end : next); break;
            case Key.Home: Change(text, 0); break;
            case Key.End: Change(text, text.Length); break;
        }
    }

    void ITextReceiver.OnFocusLost()
    {
        anchor = caret;
        Show();
        EditEnded.Invoke(text);
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable() => EndEdit();

    protected override void OnLateUpdate()
    {
        if (!IsEditing) return;

        var (start, end) = (SelectionStart, SelectionEnd);
        var middle = Label.Transform.Rect.Center.Y;
        caretBar ??= new SceneObject("Caret", Label.Transform).AddComponent(new Image { BlocksInput = false, Color = Label.Color });
        caretBar.Enabled = start == end && (FrameTime.UnscaledNow - blinkStart) % 1 < 0.6f;
        caretBar.Transform.Size = new(4, Label.FontSize);
        caretBar.Transform.LocalPosition = new(Label.CaretX(caret) + 2, middle, 0);

        if (start == end) return;

        // Beside the label rather than under it, so that it is drawn behind the letters.
        if (selectionBox is null)
        {
            selectionBox = new SceneObject("Selection", Label.Transform.Parent).AddComponent(new Image { BlocksInput = false });
            selectionBox.Transform.SiblingIndex = Label.Transform.SiblingIndex;
        }
        var (left, right) = (Label.CaretX(start), Label.CaretX(end));
        selectionBox.Color = SelectionColor;
        selectionBox.Transform.Size = new Vector2(right - left + 8, Label.FittedFontSize * 1.15f) * Label.Transform.LocalScale.XY();
        selectionBox.Transform.Position = Label.Transform.TransformPoint(new((left + right) / 2, middle, 0));
        selectionBox.Enabled = true;
    }

    void Replace(string typed)
    {
        var start = SelectionStart;
        Change(text[..start] + typed + text[SelectionEnd..], start + typed.Length);
    }

    void Select(int from, int to)
    {
        (anchor, caret, blinkStart) = (from, to, FrameTime.UnscaledNow);
        Show();
    }

    void Change(string newText, int caretAt)
    {
        var changed = newText != text;
        (text, caret, anchor, blinkStart) = (newText, caretAt, caretAt, FrameTime.UnscaledNow);
        Show();
        if (changed) Changed.Invoke(text);
    }

    void Show()
    {
        (Label.RichText, Label.Wrap, Label.Text) = (false, false, text);
        Placeholder?.SetActive(text == "" && !IsEditing);
        if (LimitNote is { } note && note.ActiveSelf != (IsEditing && IsFull)) note.SetActive(IsEditing && IsFull);
        if (!IsEditing) caretBar?.Enabled = false;
        if (!IsEditing || SelectionStart == SelectionEnd) selectionBox?.Enabled = false;
    }
}
