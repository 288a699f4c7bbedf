namespace Quillary.Game.Events;

// The records of item changes and rewards.
public static partial class GameEventArgs
{
    public sealed class Item_CountChanged_(PropChangedReason reason)
    {
        public PropChangedReason reason = reason;
        public List<PropCountChangedInfo> changeList = [];
    }

    public sealed class Data_RequestOpenRewardWindow_
    {
        public PropChangedReason a_reason;
        public List<BaseItem> PropInfos = [];

        /// <summary>Whether the window waits its turn in the pop-up queue.</summary>
        public bool usePopManager = true;

        public RewardDisplayParams? disParams;
    }

    /// <summary>A tap on a chest or gift, to show what is inside.</summary>
    public sealed class UI_PlayerClickDisplayPackage_
    {
        public Reward reward = null!;
        public Vector2 screenPos;
        public FloatMirrorType mirrorType = FloatMirrorType.bottomRight;

        public static UI_PlayerClickDisplayPackage_ Create(Reward reward, Vector3 worldPos, FloatMirrorType mirrorType) =>
            new() { reward = reward, screenPos = StaticTool.WorldToScreen(StaticTool.GetUicCamera(), worldPos), mirrorType = mirrorType };

        /// <summary>Turns the bubble toward the middle of the screen.</summary>
        public static UI_PlayerClickDisplayPackage_ CreateWithAutoMirror(Reward reward, Vector3 worldPos)
        {
            var args = Create(reward, worldPos, FloatMirrorType.bottomRight);
            if (args.screenPos.X < Screen.Width / 2f) args.mirrorType = FloatMirrorType.bottomLeft;
            return args;
        }
    }
}
