namespace Quillary.Engine.Input;

/// <summary>Takes the keyboard while it has the focus.</summary>
public interface ITextReceiver
{
    void OnText(string typed);

    void OnKey(Key key);

    void OnFocusLost();
}
