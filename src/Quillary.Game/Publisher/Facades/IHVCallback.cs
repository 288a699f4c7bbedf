namespace Quillary.Game.Publisher.Facades;

/// <summary>How the publisher's library answers: on a thread of its own, with a JSON object that names the callback.</summary>
public interface IHVCallback
{
    void onCommonResult(string result);
}
