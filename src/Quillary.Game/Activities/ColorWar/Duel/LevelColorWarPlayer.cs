/*
 * Fills the player's side of the duel from the user's profile and battle pass, and holds the name
 * styling that the opponent's fighter shares.
 */
using Quillary.Game.Meta.BattlePass;

namespace Quillary.Game.Activities.ColorWar.Duel;

/// <summary>The player's fighter, on the left, with the player's own face and name.</summary>
public sealed class LevelColorWarPlayer : LevelColorWarCharacter
{
    [Transient] LevelColorWarNpc? _opponent;

    public override int RemainingCount() => Opponent?.Hp ?? 0;

    public override void RefreshCharacter()
    {
        infoComp.headComp.SetAvatar(UserData.Instance.GetUserAvatarConfig());
        var name = UserData.Instance.GetUserName();
        foreach (var label in infoComp.nameList) label.Text = name;
        // Without a battle pass manager the comparison gives false, and the plain name shows.
        var vip = BattlePassManager.InstanceNotAutoCreate?.BattlePassInVip() == true;
        ShowNameStyle(infoComp.nameList, vip);
    }

    internal static void ShowNameStyle(List<Label> names, bool vip)
    {
        for (var i = 0; i < names.Count; i++) names[i].SceneObject.SetActive(i == (vip ? 1 : 0));
    }

    /// <summary>
    /// Looked up on first use among the children of the fighters' common parent, then kept.
    /// </summary>
    LevelColorWarNpc? Opponent => _opponent ??= (Transform.Parent?.GetComponentInChildren<LevelColorWarNpc>());
}
