namespace Quillary.Game.Publisher.Facades.Accounts;

/// <summary>A social account that is bound to the logged-in one.</summary>
public sealed record HVSocialInfo(HVAccountType AccountType, string? SnsId, string? SnsName)
{
    /// <summary>The "social_detail" of an answer: objects of one member each, named after the account type.</summary>
    public static List<HVSocialInfo> ListOf(HVMessage answer) =>
    [
        .. from entry in answer.List("social_detail") ?? []
           from type in entry.Keys
           let account = entry.Object(type)
           select new HVSocialInfo(HVAccountTypeUtils.FromString(type), account?.Text("social_id"), account?.Text("nick_name")),
    ];
}
