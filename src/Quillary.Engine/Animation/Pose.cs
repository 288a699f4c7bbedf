namespace Quillary.Engine.Animation;

/// <summary>
/// The values of every channel that a set of clips animates. It samples a clip over the rest values
/// and can ease into it from whatever showed before. Scene objects and bones differ only in where the values live.
/// </summary>
[Transient]
sealed class Pose(Func<string, Channel, ChannelTarget?> resolve)
{
    readonly Dictionary<(string Target, Channel Channel), Slot?> slotsByName = [];
    readonly Dictionary<MotionClip, Slot?[]> slotsByClip = [];
    readonly List<Slot> allSlots = [];

    /// <summary>Finds a clip's targets. A channel's rest is its value when it is first bound.</summary>
    public void Bind(MotionClip clip) => SlotsOf(clip);

    /// <summary>Begins a change of clip: the blend starts from the values showing now.</summary>
    public void Freeze()
    {
        foreach (var slot in allSlots) slot.Frozen = slot.Target.Value;
    }

    /// <summary>Shows a moment of a clip. Channels left over from earlier clips go back to rest and are then let go.</summary>
    /// <param name="weight">0 shows the frozen values, 1 the clip alone.</param>
    public void Show(MotionClip clip, float time, float weight = 1)
    {
        var slots = SlotsOf(clip);
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is { } slot) slot.Wanted = clip.Tracks[i].Evaluate(time, slot.Rest);
        }

        // By index: showing an object runs its hooks, and they may play another clip.
        for (var i = 0; i < allSlots.Count; i++) allSlots[i].Apply(weight);
    }

    public void ShowRest()
    {
        for (var i = 0; i < allSlots.Count; i++) allSlots[i].Apply(1);
    }

    Slot?[] SlotsOf(MotionClip clip)
    {
        if (slotsByClip.TryGetValue(clip, out var slots)) return slots;
        slots = new Slot?[clip.Tracks.Count];
        for (var i = 0; i < slots.Length; i++) slots[i] = SlotOf(clip, clip.Tracks[i]);
        return slotsByClip[clip] = slots;
    }

    Slot? SlotOf(MotionClip clip, ClipTrack track)
    {
        var name = (track.Target, track.Channel);
        if (slotsByName.TryGetValue(name, out var slot)) return slot;
        if (resolve(track.Target, track.Channel) is { } target) allSlots.Add(slot = new Slot(target, track.Channel));
        else MissingContent.Report("clip target", $"{clip.Name}: {track.Channel} of '{track.Target}'");
        return slotsByName[name] = slot;
    }

    sealed class Slot(ChannelTarget target, Channel channel)
    {
        bool displaced;

        public ChannelTarget Target => target;
        public float Rest { get; } = target.Value;
        public float Frozen { get; set; } = target.Value;
        public float? Wanted { get; set; }

        public void Apply(float weight)
        {
            if (Wanted == null && !displaced) return;
            var value = Wanted ?? Rest;
            displaced = Wanted != null || weight < 1;
            Wanted = null;
            target.Value = weight >= 1 || channel == Channel.Visible ? value : Blend(value, weight);
        }

        // Angles take the short way round: a spin that ended at 360 must not unwind.
        float Blend(float value, float weight) => channel == Channel.Angle
            ? value + MathF.IEEERemainder(Frozen - value, 360) * (1 - weight)
            : float.Lerp(Frozen, value, weight);
    }
}
