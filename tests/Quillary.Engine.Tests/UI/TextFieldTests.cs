/*
 * Follows TextField through focus, typing, caret placement and the end of editing, using simulated
 * clicks and keys. The Field helper builds a field with its own label and runs one frame before a
 * test touches it. A click starts editing and Enter or Escape ends it with the text kept, so a
 * later click counts as a fresh focus.
 */
namespace Quillary.Tests.UI;

public sealed class TextFieldTests : CanvasFixture
{
    [Fact]
    public void A_default_that_is_selected_on_focus_gives_way_to_typing_and_a_second_click_places_the_caret()
    {
        var field = Field("player#123456", limit: 14);
        field.SelectAllOnFocus = true;

        Host.Click(field);
        Assert.Equal("player#123456", field.SelectedText);
        Host.Type("Anna");
        Assert.Equal(("Anna", ""), (field.Text, field.SelectedText));

        Host.PressKey(Key.Enter);
        Host.Click(field);
        Assert.Equal("Anna", field.SelectedText);
        // The field is already being edited, so this click places the caret, here before the first
        // letter, instead of selecting everything again.
        Host.Click(Middle with { X = 345 });
        Host.Type("X");
        Assert.Equal("XAnna", field.Text);

        Host.PressKey(Key.Escape);
        Host.Click(field);
        // Left collapses the selection made on focus to its start, so the mark lands in front and
        // replaces nothing.
        Host.PressKey(Key.Left);
        Host.Type("!");
        Assert.Equal("!XAnna", field.Text);

        Host.PressKey(Key.Enter);
        Host.Click(field);
        Host.PressKey(Key.Backspace);
        Assert.Equal(("", true), (field.Text, field.IsEditing));
    }

    [Fact]
    public void A_field_without_a_replaceable_default_takes_the_caret_where_it_is_clicked()
    {
        var field = Field("milk", limit: 0);
        Host.Click(Middle with { X = 345 });
        Host.Type("oat ");
        Host.Click(Middle with { X = 735 });
        Host.Type("s");
        Assert.Equal(("oat milks", ""), (field.Text, field.SelectedText));
    }

    [Fact]
    public void The_placeholder_makes_way_for_the_caret_while_an_empty_field_is_edited()
    {
        var field = Field("", limit: 0);
        var placeholder = Add(Root, new Label { Text = "Your name" }).SceneObject;
        field.Placeholder = placeholder;
        Host.Step();
        Assert.True(placeholder.ActiveSelf);

        Host.Click(field);
        Assert.False(placeholder.ActiveSelf);
        Host.PressKey(Key.Escape);
        Assert.True(placeholder.ActiveSelf);
    }

    [Fact]
    public void The_limit_note_shows_while_the_text_is_full_and_shows_again_for_each_character_refused()
    {
        var field = Field("", limit: 5);
        var shown = Add(Root, new Shown());
        var note = shown.SceneObject;
        note.SetActive(false);
        field.LimitNote = note;
        // Enabling before this point may already have been counted, so later checks use the
        // difference from this value.
        var before = shown.Times;

        Host.Click(field);
        Host.Type("abcd");
        Assert.False(note.ActiveSelf);
        Host.Type("e");
        Assert.Equal((true, 1), (note.ActiveSelf, shown.Times - before));
        Host.Type("fg");
        // Both characters are refused, and the one Type call adds a single activation, taking the
        // count from 1 to 2.
        Assert.Equal(("abcde", 2), (field.Text, shown.Times - before));

        Host.PressKey(Key.Backspace);
        Assert.False(note.ActiveSelf);
        Host.Type("e");
        Host.PressKey(Key.Enter);
        // The text is full again, but the note goes once Enter ends the edit.
        Assert.False(note.ActiveSelf);
    }

    TextField Field(string text, int limit)
    {
        var field = Add(Root, new Image()).SceneObject.AddComponent(new TextField { Label = Add(Root, new Label()), CharacterLimit = limit });
        field.Text = text;
        Host.Step();
        return field;
    }

    sealed class Shown : Component
    {
        public int Times { get; private set; }

        protected override void OnEnable() => Times++;
    }
}
