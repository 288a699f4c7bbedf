using Quillary.Framework.Pools;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Endless;

/// <summary>One reward of an endless offer.</summary>
public sealed class EndlessItem_Single : ObjectPoolItem
{
    public DisplayItem item = null!;

    public bool SetData(BaseItem? reward)
    {
        if (reward != null) item.Refresh(reward);
        return false;
    }

    /// <summary>A copy of this view under <paramref name="parent"/>, at the same place on screen, to float away.</summary>
    public FadeInOutAni? GetCopyItem(Transform parent)
    {
        var copy = SceneObject.Clone(parent);
        copy.Transform.Position = Transform.Position;
        copy.SetActive(true);
        return copy.GetOrAddComponent<FadeInOutAni>();
    }
}
