namespace Quillary.Game.Rewards.Flights;

/// <summary>A currency's flight: a handful of pieces falls into a heap, then they shoot to the counter one by one.</summary>
public abstract class Window_Ani_Base : FlightWindow
{
    const float LaunchInterval = 0.05f;
    const float FlightSeconds = 0.4f;

    public Transform rect_spawn = null!;

    public override bool DebugModel => false;

    public virtual int MaxCount => 10;

    protected override int CreditedId => GetId();

    /// <summary>The item that is credited.</summary>
    public abstract int GetId();

    protected override async Task Launch(int total, CancellationToken cancel)
    {
        var shares = SharesOf(total, MaxCount);
        for (var i = 0; i < shares.Length; i++)
        {
            var spot = new Vector2(Rng.Cosmetic.NextSingle() - 0.5f, Rng.Cosmetic.NextSingle() - 0.5f) * rect_spawn.Size;
            AddPiece(rect_spawn, $"{i}").Spawn_FallDown(GetFlyItemType(), spot, null);
            await Wait.Seconds(SpawnInterval, cancel);
        }

        foreach (var (piece, share) in list_contant.Zip(shares))
        {
            // Asked anew for each piece, as the counter may be moving.
            piece.Fly(FindTarget()?.Position ?? Vector3.Zero, FlightSeconds, () => Land(piece, share), Ease.InQuad);
            await Wait.Seconds(LaunchInterval, cancel);
        }
    }
}
