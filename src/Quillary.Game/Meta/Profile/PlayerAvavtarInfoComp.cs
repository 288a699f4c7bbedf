/*
 * Keeps an avatar id and draws its icon from the config that DataHelper finds for it, again at
 * each SetAvatarId, even for an unchanged id.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Meta.Profile;

/// <summary>Any player's avatar, by its id.</summary>
public class PlayerAvavtarInfoComp : BaseUIComponent
{
    public AvatarInfoComp avatarInfo = null!;
    public int avatarId;

    public void SetAvatarId(int avatarId)
    {
        this.avatarId = avatarId;
        RefreshUI();
    }

    public void RefreshUI() => avatarInfo.SetAvatar(DataHelper.GetAvatarConfig(avatarId, true));

    protected override void OnInit() => avatarInfo.Init();
}
