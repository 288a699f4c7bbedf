/*
 * Lists the goods taken off the board. LevelRemoveItemsArgs adds their world box and a combo
 * delay, which is ContainerItemDisappearAnimTime unless the sender sets another.
 */
using Quillary.Game.Level.Board;

namespace Quillary.Game.Events;

public static partial class GameEventArgs
{
    public sealed class LevelRemoveItemsArgs
    {
        public List<ContainerItemBase> RemoveItems = [];

        /// <summary>The cleared goods' box in the world.</summary>
        public Rect Bounds;

        public float ComboDelayTime = GameConst.ContainerItemDisappearAnimTime;
    }

    public sealed class LevelRemoveItemsAndGroupChangedArgs
    {
        public List<ContainerItemBase> RemoveItems = [];
    }
}
