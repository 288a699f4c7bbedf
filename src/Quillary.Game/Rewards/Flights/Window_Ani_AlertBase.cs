/*
 * Carries a total to a home icon, either split over several spawn points or as one large piece in
 * the centre. FlightWindow calls Launch, which puts the curves' end on the counter and picks the
 * animation by GetAnimationType. Each piece ends its jump in Land with its share, and the base
 * class finishes the window when the shares landed add up to the total.
 */
using Quillary.Framework.Mathematics.Curves;

namespace Quillary.Game.Rewards.Flights;

/// <summary>The flight of a feature's progress to its icon on the home page, along curves that end at <see cref="rect_target"/>.</summary>
public abstract class Window_Ani_AlertBase : FlightWindow
{
    /// <summary>Pieces appear at the spawn points and jump one after another.</summary>
    protected const int Burst = 0;

    /// <summary>One piece shows the total in the centre of the darkened screen, then jumps.</summary>
    protected const int CentreShow = 1;

    const float RestSeconds = 0.5f;
    const float JumpSeconds = 0.3f;
    const float JumpInterval = 0.1f;
    const float DimAlpha = 0.8f;
    const float DimSeconds = 0.8f;

    public Transform rect_target = null!;

    /// <summary>Like each of <see cref="list_spawn"/>, it carries the curve that its piece follows.</summary>
    public Transform rect_spawn_center = null!;
    public List<Transform> list_spawn = [];
    public Label? txt_add;
    public Image img_bg = null!;

    [Transient] Tween? dimming;

    /// <summary>
    /// One number names both the pieces' look and the counter they raise.
    /// </summary>
    protected override int CreditedId => (int)GetFlyItemType();

    public virtual int GetAnimationType() => Burst;

    protected override Task Launch(int total, CancellationToken cancel)
    {
        // A receiver without a place for this id ends the flight: hiding makes the base class
        // credit the whole total at once. With no receiver, the animation plays to where
        // rect_target already stands.
        if (FindTarget() is { } target)
        {
            rect_target.Position = target.Position;
        }
        else if (param?.flyWindow != null)
        {
            Log($"-----> Open {GetType().Name} Error ： rect_target is null");
            Hide();
            return Task.CompletedTask;
        }

        var isBurst = GetAnimationType() == Burst;
        txt_add?.Text = $"+{total}";
        txt_add?.SceneObject.SetActive(isBurst && total > 0);
        img_bg.SceneObject.SetActive(!isBurst && total > 0);
        return isBurst ? PlayBurst(total, cancel) : PlayCentreShow(total, cancel);
    }

    static BaseCurveUI PathFrom(Transform spawnPoint) => spawnPoint.GetComponent<CurveUI_Bezier>()!;

    async Task PlayBurst(int total, CancellationToken cancel)
    {
        // A total of 7 over 3 points gives 2, 2 and 3; a total of 2 uses only two points.
        var shares = SharesOf(total, list_spawn.Count);
        for (var i = 0; i < shares.Length; i++)
        {
            AddPiece(list_spawn[i], $"{i}").ItemSpawn(GetFlyItemType(), 0, null);
            await Wait.Seconds(SpawnInterval, cancel);
        }

        await Wait.Seconds(RestSeconds, cancel);
        // The three lists pair up by index, because the pieces were added in the order of their
        // spawn points. Jumps overlap: three pieces start at 0, 0.1 and 0.2 s and land at 0.3, 0.4
        // and 0.5 s.
        foreach (var (piece, share, spawnPoint) in list_contant.Zip(shares, list_spawn))
        {
            piece.Jump(PathFrom(spawnPoint), JumpSeconds, () => Land(piece, share), null);
            await Wait.Seconds(JumpInterval, cancel);
        }
    }

    async Task PlayCentreShow(int total, CancellationToken cancel)
    {
        // Nothing is in the air, so the base class completes straight away.
        if (total == 0) return;

        dimming?.Kill();
        img_bg.Alpha = 0;
        dimming = img_bg.FadeTo(DimAlpha, DimSeconds);

        var spawned = false;
        var piece = AddPiece(rect_spawn_center, "Center");
        piece.ItemSpawn(GetFlyItemType(), total, () => spawned = true);
        // The jump waits for the look's animator to enter SpawnedState, which sets the flag.
        await Wait.Until(() => spawned, cancel);

        // The fade must stop here, since the jump now drives the same alpha: 0.8 at the start, 0.4
        // at progress 0.5, 0 on landing.
        dimming.Kill();
        piece.Jump(
            PathFrom(rect_spawn_center), GameConst.ani_alertWindow_collectTime,
            () => Land(piece, total), progress => img_bg.Alpha = (1 - progress) * DimAlpha);
    }
}
