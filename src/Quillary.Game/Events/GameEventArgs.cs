/*
 * Holds plain records that a sender fills and hands to GameEventManager.SendEvent, and that typed
 * handlers receive as their argument. GameEventType names the record belonging to each event, so a
 * changed type here must be changed there and in its handlers too.
 */
using Quillary.Game.Home;
using Quillary.Game.Home.RedDots;

namespace Quillary.Game.Events;

/// <summary>The records that game events carry, one file to a topic. This file holds the player's profile and settings.</summary>
public static partial class GameEventArgs
{
    public sealed class SettingValueChangedArgs
    {
        public enum SettingType
        {
            vibrate,
            sound,
            bgm,
            all,
        }

        public SettingType settingType;
        public bool switchStatus;
    }

    public sealed class UserInfoChangedArgs
    {
        /// <summary>
        /// Values combine as bits: a new name and avatar together give 1 | 2 = 3. Test for one with
        /// a mask rather than with ==, and give a further kind the value 4.
        /// </summary>
        [Flags]
        public enum UserInfoChangeType
        {
            None = 0,
            UserName = 1,
            Avatar = 2,
        }

        public UserInfoChangeType changeTypes;
    }

    public sealed class SystemOpen_Changed_
    {
        public int moduleId;
        public bool isOpen;
        public SystemOpenConfig config = null!;
    }

    public sealed class Item_ShowProxyChanged_
    {
        public int id;
    }

    public sealed class Item_SyncSingleShowProxy_
    {
        public int id;
    }

    public sealed class AdVideoUIStatusChangedArgs
    {
        public bool isReady;
    }

    public sealed class WatchAd_GetItem_
    {
        public int itemId;
    }

    public sealed class PlayerClickNavigate
    {
        public NavigateType type;
    }

    public sealed class Data_RedDotChanged_
    {
        public RedDotNode node = null!;
    }
}
