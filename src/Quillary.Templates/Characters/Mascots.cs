using Quillary.Framework.Skeletons;

namespace Quillary.Templates.Characters;

/// <summary>
/// The shop's two mascots for any window. Each stands on its node, is about 480 tall and 400 wide, and has the
/// looping clips "idle", "cheer" and "sad", and "skill" for its turn on the board.
/// </summary>
public static class Mascots
{
    extension(SceneNode parent)
    {
        public CSkeletonPlayer Peter(string clip) => Figure(parent, "Peter", PeterRig.Build(), clip);

        public CSkeletonPlayer Bob(string clip) => Figure(parent, "Bob", BobRig.Build(), clip);
    }

    static CSkeletonPlayer Figure(SceneNode parent, string name, Rig rig, string clip) =>
        parent.Node(name).SceneObject.AddComponent(new UISkeleton(rig, clip) { Playback = { Unscaled = true } }).With<CSkeletonPlayer>();
}
