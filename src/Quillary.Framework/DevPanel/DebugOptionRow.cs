using System.Globalization;

namespace Quillary.Framework.DevPanel;

/// <summary>
/// One option on a page of the debug panel. Its template has the parts that its kind needs: a label, and a value
/// shown, a button, a toggle, or a field with minus and plus beside it.
/// </summary>
public sealed class DebugOptionRow : Component
{
    public Label label = null!;
    public Label? value;
    public Button? button;
    public Toggle? toggle;
    public TextField? field;
    public Button? minus;
    public Button? plus;

    /// <summary>The height of one line of a value that is shown, and the room above and below it.</summary>
    public float lineHeight = 46;
    public float padding = 110;

    [Transient] DebugOption? option;
    [Transient] Action? changed;

    public DebugOption? Option => option;

    /// <summary>Takes the option, and calls back after each change that it makes.</summary>
    public void Bind(DebugOption shown, Action onChanged)
    {
        (option, changed) = (shown, onChanged);
        label.Text = shown.Label;
        Refresh();
    }

    /// <summary>Reads the option again; a field that is being typed into keeps what is typed.</summary>
    public void Refresh()
    {
        if (option is null) return;
        var shown = option.Show();
        if (value is not null)
        {
            value.Text = shown;
            var lines = shown.Count(letter => letter == '\n') + 1;
            Transform.Size = new(Transform.Width, padding + lines * lineHeight);
        }
        toggle?.SetSilently(option.Read() is true);
        if (field is { IsEditing: false }) field.Text = shown;
    }

    protected override void OnCreate()
    {
        button?.Clicked.Bind(OnPress);
        toggle?.Changed.Bind(OnToggle);
        field?.EditEnded.Bind(OnTyped);
        minus?.Clicked.Bind(OnMinus);
        plus?.Clicked.Bind(OnPlus);
    }

    void OnPress() => Changed(() => option?.Press());

    void OnToggle(bool on) => Changed(() => option?.Write(on));

    void OnTyped(string typed) => Changed(() => option?.Write(typed));

    void OnMinus() => Changed(() => option?.Nudge(-1));

    void OnPlus() => Changed(() => option?.Nudge(1));

    void Changed(Action change)
    {
        change();
        changed?.Invoke();
    }

    public override string ToString() => option is null ? "DebugOptionRow" : string.Create(CultureInfo.InvariantCulture, $"{option.Label}: {option.Show()}");
}
