namespace Quillary.Game.Publisher;

/// <summary>How an account request ended. Confirm means that the player must answer a question first.</summary>
public enum AccountResultStatus
{
    Success,
    Fail,
    Confirm,
}
