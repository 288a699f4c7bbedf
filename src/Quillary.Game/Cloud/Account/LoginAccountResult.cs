using Quillary.Game.Publisher;

namespace Quillary.Game.Cloud.Account;

/// <summary>What came of the player's answer to a login question.</summary>
public sealed record LoginAccountResult(AccountResultStatus status, LoginAccountType accountType, int errorCode = 0);
