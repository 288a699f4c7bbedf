namespace Quillary.Game.Rewards.TopBar;

/// <summary>One counter of the currency bar.</summary>
public abstract class TopMenuItem : ObjectPoolItem
{
    public abstract void Init(TopItemCtrl parent, int id, Action<int, CurrencyTopItem>? act);

    public abstract Vector3 GetWorldIconPosV3();

    public abstract Transform GetIconRect();

    /// <summary>Answers a piece that has landed on the icon.</summary>
    public abstract void DoIconTick();

    public abstract int GetID();

    public abstract void SetAnchorPosX(float x);

    public abstract void Refresh();
}
