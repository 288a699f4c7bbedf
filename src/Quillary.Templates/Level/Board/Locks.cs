/*
 * Builds the lock that covers a shelf and the clips that play as it is hit and opened. Lock
 * assembles the pane, four half chains, padlock, video sign and hidden bursts. Two animators then
 * share the work: the one on "Parts" plays a clip for each hit, and the one on the root plays the
 * opening. Nodes are found by name, so the names given in Lock must match the paths in Hit and
 * Open, which differ because each path starts at its own animator's node.
 */
using Quillary.Game.Level.Board;
using Barrier = Quillary.Game.Level.Board.Barrier;

namespace Quillary.Templates.Level.Board;

/// <summary>The lock on a shelf: frosted glass behind two crossed chains and a padlock that cracks with each hit.</summary>
static class Locks
{
    /// <summary>
    /// The lock's pictures share this order; labels go one above it and particles two, so sparks
    /// cover the text.
    /// </summary>
    const int Order = BoardPieces.CoverOrder;
    const int Cracks = 3;

    /// <summary>The step at which the first chain gives; the second holds until the lock opens.</summary>
    const int SnapStep = 2;

    /// <summary>
    /// Each name serves as the node's name in Lock and as the path in the clips.
    /// </summary>
    static readonly Chain[] firstChain = [new("TopLeft", new(-1.6f, 0.82f)), new("BottomRight", new(1.6f, -0.82f))];
    static readonly Chain[] secondChain = [new("TopRight", new(1.6f, 0.82f)), new("BottomLeft", new(-1.6f, -0.82f))];

    static ParticleStyle Links => new(Art.Get("lock_link"))
    {
        Burst = 4,
        Life = (0.5f, 0.7f),
        Direction = (20, 160),
        Speed = (350, 650),
        Gravity = 2200,
        Size = (22, 34),
        Angle = (0, 360),
        Spin = (-500, 500),
    };

    /// <summary>
    /// Life, gravity, direction and spin come from Links, so a change there alters the shards too.
    /// </summary>
    static ParticleStyle Glass => Links with
    {
        Sprites = [Art.Get("particle_shard")],
        Burst = 22,
        Box = new(290, 160),
        Speed = (150, 450),
        Size = (24, 52),
        Color = ParticleColor.Between(Color.White, Color.Rgb(0xa9e4ff)),
    };

    [Asset(BoardPieces.Folder + "Lock")]
    static SceneObject Lock()
    {
        var barrier = new SceneObject().With<Barrier>();
        var parts = barrier.Node("Parts");
        parts.Piece("lock_pane_3", Order).Named("Pane");
        foreach (var half in firstChain.Concat(secondChain)) parts.Piece("lock_chain_half", Order).Named(half.Name).At(half.Corner.X, half.Corner.Y).Turned(half.Angle);

        var body = parts.Node("Padlock").At(0, -0.1f).Node("Body");
        body.Piece("lock_shackle", Order).Named("Shackle").At(0, 0.52f);
        body.Piece("lock_body", Order);
        // The cracked bodies lie hidden over the whole one, and a hit reveals one by its sprite's
        // name.
        for (var crack = 1; crack <= Cracks; crack++) body.Piece($"lock_body_{crack}", Order).Hidden();
        barrier.textHp = body.Signboard(Order + 1).Label("0", 58, TextStyle.On(Tone.Gold), width: 80).At(0, 3);
        AdOffer(parts);
        parts.Spray(Links, Order + 2).Named("Links").Hidden();

        var burst = barrier.Node("Burst").Hidden();
        burst.Spray(Glass, Order + 2);
        burst.Spray(Sprays.Stars with { Burst = 10, Speed = (300, 800), Life = (0.4f, 0.7f) }, Order + 2);

        // One clip for each step from 1 to Barrier.TotalStep, after an idle state with nothing to
        // play.
        barrier.animator = parts.SceneObject.AddComponent(new Animator(new([new("Step1_Idle"), .. Enumerable.Range(1, Barrier.TotalStep).Select(Hit)])));
        barrier.opening = barrier.SceneObject.AddComponent(new Animator(new(new MotionClip("shut"), Open())));
        return barrier.SceneObject;
    }

    /// <summary>Tells that a tap on the lock plays a video.</summary>
    static void AdOffer(SceneNode parts) => parts.Signboard(Order + 1).Named("Offer").Icon(Icons.Ad, 66).At(62, -52).Turned(-8);

    static MotionClip Hit(int step)
    {
        // Step 1 shows the first crack, step 2 the second, and step 3 and all later ones the
        // third, since there are no more pictures.
        var clip = new MotionClip($"Step{step}_Off")
            .On("Padlock/Body").Angle((0, 0), (0.06f, 14), (0.16f, -11), (0.27f, 6), (0.4f, 0)).Scale((0, 1), (0.07f, 1.25f), (0.3f, 1))
            .On($"Padlock/Body/lock_body_{Math.Min(step, Cracks)}").Shown()
            .On("Links").Shown(0.02f);
        // Step 2 swings the first chain away. Later steps hide it outright, so it is gone in their
        // clips too and doesn't depend on the snap having played.
        foreach (var half in firstChain)
        {
            if (step == SnapStep) Snap(clip.On(half.Name), half);
            else if (step > SnapStep) clip.On(half.Name).Hidden();
        }

        return clip;
    }

    static MotionClip Open()
    {
        // The shackle springs up first; at 0.25 seconds the pane gives way to the burst, and from
        // 0.3 the padlock hops and falls. Its fall and the fade of all the parts both end at 0.9.
        var clip = new MotionClip("open")
            .On("Parts/Padlock/Body/Shackle").Y((0, 0), (0.16f, 0.24f, Ease.OutBack)).Angle((0.1f, 0), (0.26f, 24))
            .On("Parts/Padlock", after: 0.3f).Y((0, 0), (0.15f, 0.25f, Ease.OutQuad), (0.6f, -1.6f, Ease.InQuad)).Angle((0, 0), (0.6f, -35))
            .On("Parts/Offer").Hidden()
            .On("Parts/Pane").Hidden(0.25f)
            .On("Burst").Shown(0.25f)
            .On("Parts").Alpha((0.6f, 1), (0.9f, 0));
        // Only the second chain snaps here, as the first belongs to the hit clips. Starting at
        // 0.2, it has faded out by 0.65.
        foreach (var half in secondChain) Snap(clip.On("Parts/" + half.Name, after: 0.2f), half);
        return clip;
    }

    /// <summary>The loose end swings down from its corner.</summary>
    static void Snap(MotionClip clip, Chain half) => clip
        .Angle((0, 0), (0.4f, MathF.CopySign(60, half.Corner.X), Ease.InQuad))
        .Alpha((0.2f, 1), (0.45f, 0));

    /// <summary>Half a chain, from a corner of the shelf to the padlock.</summary>
    sealed record Chain(string Name, Vector2 Corner)
    {
        /// <summary>
        /// The direction from the corner back to the middle: for the top left one, (-1.6, 0.82)
        /// turns into (1.6, -0.82), about 27 degrees below the horizontal.
        /// </summary>
        public float Angle => (-Corner).Angle();
    }
}
