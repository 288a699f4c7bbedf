using Quillary.Framework.Sound;
using Quillary.Framework.Windows;

namespace Quillary.Game.Rewards.Flights;

/// <summary>
/// A window that lives for one flight of pieces to a counter. Its caller can rely on the outcome: should the window be
/// hidden or destroyed early, what is still in the air is counted at once and the completion runs all the same.
/// </summary>
public abstract class FlightWindow : BaseWindow
{
    protected const float SpawnInterval = 0.05f;

    public SceneObject pieceTemplate = null!;

    [Transient] protected readonly List<FlyItem> list_contant = [];
    [Transient] protected Window_Ani_BaseParam? param;

    CancellationTokenSource? flight;
    int inTheAir;

    public virtual string? SpawnAudio => null;

    /// <summary>The displayed count that the pieces raise.</summary>
    protected abstract int CreditedId { get; }

    /// <summary>The look of the pieces.</summary>
    public abstract FlyItemType GetFlyItemType();

    /// <summary>Splits a total among at most so many pieces; the last also takes the remainder.</summary>
    protected static int[] SharesOf(int total, int maxPieces)
    {
        var pieces = Math.Min(total, maxPieces);
        if (pieces <= 0) return [];

        var shares = Enumerable.Repeat(total / pieces, pieces).ToArray();
        shares[^1] += total % pieces;
        return shares;
    }

    /// <summary>Spawns and launches the pieces, each of which must <see cref="Land"/> with its share of the total.</summary>
    protected abstract Task Launch(int total, CancellationToken cancel);

    protected Transform? FindTarget() => param?.flyWindow?.GetTargetRect(CreditedId);

    protected FlyItem AddPiece(Transform parent, string suffix)
    {
        var piece = ObjPool.Instance.Pop<FlyItem>(pieceTemplate, parent);
        piece.Name = "FlyItem_" + suffix;
        list_contant.Add(piece);
        return piece;
    }

    protected void Land(FlyItem piece, int share)
    {
        var receiver = param?.flyWindow;
        inTheAir -= share;
        piece.SceneObject.SetActive(false);
        ShowProxy.Instance.Land(CreditedId, share);
        receiver?.DoTick(CreditedId);
    }

    protected override void OnInitProperty(ref UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Normal;
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        base.OnAfterShow(showData);
        param = showData?.data as Window_Ani_BaseParam;
        if (param == null)
        {
            Log($"-----> Open {GetType().Name} Error ： param is null");
            Hide();
            return;
        }

        inTheAir = Math.Max(param.changeCount, 0);
        flight = new();
        Run(flight.Token).Forget();
        if (!string.IsNullOrEmpty(SpawnAudio)) SoundManager.Instance.PlaySound2D(SpawnAudio);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        flight?.Cancel();
        foreach (var piece in list_contant) ObjPool.Instance.Push(piece);
        list_contant.Clear();
        Complete();
    }

    async Task Run(CancellationToken cancel)
    {
        try
        {
            await Launch(inTheAir, cancel);
            await Wait.Until(() => inTheAir == 0, cancel);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // Pieces that were never launched would stand where they appeared, and the caller would wait on them for
            // good behind its mask; they are counted now instead.
            Engine.Platform.Log.Exception(failure);
        }

        Complete();
        Hide();
    }

    void Complete()
    {
        var (ended, rest) = (param, inTheAir);
        (param, inTheAir) = (null, 0);
        ShowProxy.Instance.Land(CreditedId, rest);
        ended?.act_end?.Invoke();
    }
}
