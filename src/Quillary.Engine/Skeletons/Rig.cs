namespace Quillary.Engine.Skeletons;

/// <summary>A jointed figure of rigid pictures, with its skins and its clips. Clips name bones; one that names none moves the whole figure.</summary>
/// <example><code>
/// new Rig().Bone("box", box).Bone("lid", lid, y: 90, parent: "box", pivot: new(0, 0))
///     .Skin("gold", ("box", goldBox), ("lid", goldLid))
///     .Clip(new MotionClip("open").On("lid").Angle((0, 0), (0.4f, 100, Ease.OutBack)).Event(0.2f, "open"))
/// </code></example>
public sealed class Rig : EngineObject
{
    /// <summary>The skin that shows each bone's own picture.</summary>
    public const string DefaultSkin = "default";

    readonly List<Bone> bones = [new("", -1, null, Vector2.Zero, 0, Vector2.One, null, 0, Color.White, false)];
    readonly List<int> drawOrder = [0];
    readonly List<MotionClip> clips = [];
    readonly OrderedDictionary<string, (string Bone, Sprite? Sprite)[]> skins = new() { [DefaultSkin] = [] };

    /// <summary>Seconds over which one clip blends into the next, unless the skeleton was reset in between.</summary>
    public float Fade { get; init; } = 0.15f;

    /// <summary>Parents come before their children; the first is the nameless root.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    public IReadOnlyList<MotionClip> Clips => clips;

    public IEnumerable<string> SkinNames => skins.Keys;

    internal IReadOnlyList<int> DrawOrder => drawOrder;

    /// <summary>Adds a bone, placed relative to its parent. Bones draw by their order, and then as they were added.</summary>
    /// <param name="hidden">Not drawn, children included, until a clip shows it.</param>
    /// <param name="flip">Mirrors it from left to right.</param>
    public Rig Bone(string name, Sprite? sprite = null, float x = 0, float y = 0, string parent = "", Vector2? pivot = null,
        float angle = 0, float scale = 1, int order = 0, Color? tint = null, bool hidden = false, bool flip = false)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"The rig already has a bone '{name}'.", nameof(name));
        bones.Add(new Bone(name, Require(parent), sprite, new(x, y), angle, new(flip ? -scale : scale, scale), pivot, order, tint ?? Color.White, hidden));
        drawOrder.Insert(drawOrder.FindLastIndex(index => bones[index].Order <= order) + 1, bones.Count - 1);
        return this;
    }

    /// <summary>Adds a skin: other pictures, or none, for some of the bones.</summary>
    public Rig Skin(string name, params (string Bone, Sprite? Sprite)[] pictures)
    {
        foreach (var picture in pictures) Require(picture.Bone);
        skins[name] = pictures;
        return this;
    }

    public Rig Clip(params MotionClip[] added)
    {
        foreach (var track in added.SelectMany(clip => clip.Tracks)) Require(track.Target);
        clips.AddRange(added);
        return this;
    }

    public MotionClip? FindClip(string name) => clips.Find(clip => clip.Name == name);

    internal int IndexOf(string bone) => bones.FindIndex(each => each.Name == bone);

    internal (string Bone, Sprite? Sprite)[]? FindSkin(string name) => skins.GetValueOrDefault(name);

    int Require(string bone) => IndexOf(bone) is >= 0 and var index ? index : throw new ArgumentException($"The rig has no bone '{bone}'.", nameof(bone));
}
