/*
 * Draws the local player's avatar from UserData and redraws it on two game events: a user info
 * change that includes the avatar, and a change of the account's player data. OnInit subscribes to
 * both and OnDestroy drops the same two handlers, so the pairs must stay in step. A tap only runs
 * clickHandle, which the owner sets.
 */
using Quillary.Framework.Windows;
using static Quillary.Game.Events.GameEventArgs;

namespace Quillary.Game.Meta.Profile;

/// <summary>The home page's avatar button, which follows the player's own avatar.</summary>
public class UserAvavtarInfoComp : BaseUIComponent
{
    public Button btn = null!;
    public AvatarInfoComp avatarInfo = null!;
    public Action? clickHandle;

    public void RefreshUI() => avatarInfo.SetAvatar(UserData.Instance.GetUserAvatarConfig());

    public void OnBtnClick() => clickHandle?.Invoke();

    protected override void OnInit()
    {
        avatarInfo.Init();
        btn.Clicked.AddListener(OnBtnClick);
        GameEventManager.RegistEvent<UserInfoChangedArgs>(GameEventType.Data_UserInfoChanged_, OnUserInfoChanged);
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, OnPlayerDataChanged);
        RefreshUI();
    }

    protected override void OnDestroy()
    {
        GameEventManager.DeleteEvent<UserInfoChangedArgs>(GameEventType.Data_UserInfoChanged_, OnUserInfoChanged);
        GameEventManager.DeleteEvent(GameEventType.Account_Player_Data_Changed, OnPlayerDataChanged);
    }

    void OnUserInfoChanged(UserInfoChangedArgs change)
    {
        // The change types are flags: a change of name and avatar together redraws, one without
        // the avatar does not.
        if (change.changeTypes.HasFlag(UserInfoChangedArgs.UserInfoChangeType.Avatar)) RefreshUI();
    }

    void OnPlayerDataChanged(object? values) => RefreshUI();
}
