using Quillary.Game.Cloud;
using Quillary.Game.Cloud.Account;
using Quillary.Game.Dialogs;
using Quillary.Game.Meta.Shop;
using UserInfoChangeType = Quillary.Game.Events.GameEventArgs.UserInfoChangedArgs.UserInfoChangeType;

namespace Quillary.Game.Player;

/// <summary>The player's profile (group, name, avatar, attribution) and progress through the levels.</summary>
public sealed partial class UserData : PlayerRecord<UserData, UserSaveData>
{
    public override string SaveName => "User";

    public string? InstallCampaign => m_saveData.adjustAttribution?.InstallCampaign;

    public string? InstallNetwork => m_saveData.adjustAttribution?.InstallNetwork;

    public string? InstallCreative => m_saveData.adjustAttribution?.InstallCreative;

    const string DefaultNamePrefix = "player#";
    const int StandInDigits = 6;

    public override void OnRemake()
    {
        var id = AccountManager.Service?.zrid is { Length: > 0 } zrid ? zrid : RandomTools.GetRandom(100_000, 1_000_000).ToString();
        m_saveData = new UserSaveData
        {
            GroupId = GlobalData.UserGroupId,
            userName = DefaultNamePrefix + id,
            avatarInfo = { avatarId = DataHelper.GetGlobalConfig_Int(GlobalConfigKey.DefaultAvatarId, 0) },
        };
    }

    public string GetUserName() => m_saveData.userName;

    /// <summary>Returns whether the name changed; an empty one is refused.</summary>
    public bool SetUserName(string? userName)
    {
        if (string.IsNullOrEmpty(userName) || userName == m_saveData.userName) return false;
        m_saveData.userName = userName;
        IsDirty = true;
        return true;
    }

    public int GetAvatarId() => m_saveData.avatarInfo.avatarId;

    /// <summary>Returns whether the avatar changed.</summary>
    public bool SetAvatarId(int avatarId)
    {
        if (avatarId == GetAvatarId()) return false;
        m_saveData.avatarInfo.avatarId = avatarId;
        IsDirty = true;
        return true;
    }

    public TbAvatarConfig? GetUserAvatarConfig() => DataHelper.GetAvatarConfig(GetAvatarId(), true);

    /// <summary>Sets avatar and name together and announces what changed.</summary>
    public bool SaveAccountInfo(int avatarId, string? userName)
    {
        var changes = UserInfoChangeType.None;
        if (SetAvatarId(avatarId)) changes |= UserInfoChangeType.Avatar;
        if (SetUserName(userName)) changes |= UserInfoChangeType.UserName;
        if (changes == UserInfoChangeType.None) return false;
        GameEventManager.SendEvent(GameEventType.Data_UserInfoChanged_, new GameEventArgs.UserInfoChangedArgs { changeTypes = changes });
        return true;
    }

    public void SetAdjustAttribution(UserAdjustAttribution attribution)
    {
        m_saveData.adjustAttribution = attribution;
        IsDirty = true;
        GameEventManager.SendEvent(GameEventType.Data_AdjustAttribution_Get, null);
    }

    /// <summary>Pays with coins. A player who has too few is sent to the shop.</summary>
    public void SpendGold(int cost, Action<bool>? callback)
    {
        var coins = ItemData.Instance.GetItemCount(GameConst.ID_Gold);
        LogHelper.LogInfo($"SpendGold cost {cost} currentCoinNum {coins}");
        if (coins < cost)
        {
            if (!Window_Shop.TryToShowView()) Window_CommonTipView.ShowReplacedView("not_enough_coins_tip");
            callback?.Invoke(false);
            GameEventManager.SendEvent(GameEventType.UseCoinFailed, null);
            return;
        }

        ItemData.Instance.ReduceItem(GameConst.ID_Gold, cost, PropChangedReason.GetTool);
        callback?.Invoke(true);
    }

    /// <summary>Notes that an automatic pop-up was shown at the current number of finished levels.</summary>
    public void AddPopupShowLevel(string key)
    {
        m_saveData.popupData.showLevelRecord[key] = GetCurTotalLevelNum();
        IsDirty = true;
    }

    public int GetPopupShowLevel(string key) => m_saveData.popupData.showLevelRecord.GetValueOrDefault(key);

    protected override void OnInitData()
    {
        if (m_saveData.GroupId != GlobalData.UserGroupId) TakeStoredGroup(null);
        CheckLevelIdUpdate();
        GameEventManager.RegistEvent(GameEventType.Data_GroupId, TakeStoredGroup);
        GameEventManager.RegistEvent(GameEventType.Account_Player_Data_Changed, TakeCloudLevel);
        AppEventManager.RegistEvent(AppEventType.SDK_Login_Success_, _ => TakeAccountName());
        TakeAccountName();
    }

    /// <summary>
    /// A profile made before the login answered goes by six random digits; once the account is known, the name the game
    /// gave it follows the account's id, which the settings show. A name the player chose stays.
    /// </summary>
    void TakeAccountName()
    {
        if (AccountManager.Service?.zrid is not { Length: > 0 } zrid) return;
        var name = m_saveData.userName;
        var digits = name.StartsWith(DefaultNamePrefix, StringComparison.Ordinal) ? name[DefaultNamePrefix.Length..] : "";
        if (digits == zrid || digits.Length != StandInDigits || !digits.All(char.IsAsciiDigit)) return;
        SaveAccountInfo(GetAvatarId(), DefaultNamePrefix + zrid);
    }

    void TakeStoredGroup(object? args)
    {
        m_saveData.GroupId = GlobalData.UserGroupId;
        IsDirty = true;
        StatisticsHelper.SetProperty.UserGroupId(m_saveData.GroupId);
    }
}
