namespace Quillary.Framework.Events;

/// <summary>The kinds of account that a player can be logged in with.</summary>
public enum LoginAccountType
{
    Unknown = -1,
    Device,
    Facebook,
    Google,
    Apple,
}
