/*
 * Adds a set of face bones to a rig and switches between them in motion clips. Face creates the
 * parts with only the eyes and smile visible; the clip methods then hide and show those parts by
 * name, so they need a rig on which Face was called. Both rigs share these names, which lets one
 * expression serve either figure.
 */
namespace Quillary.Templates.Characters;

/// <summary>The face that both mascots wear, and its expressions. At rest it smiles.</summary>
static class Faces
{
    extension(Rig rig)
    {
        /// <summary>Adds eyes and mouths to the bone "head".</summary>
        public Rig Face(string who, float eyesY, float mouthY, float mouthScale, float tearX) => rig
            .Bone("eyes", Art.Get($"{who}_eyes"), y: eyesY, parent: "head")
            .Bone("lids_sad", Art.Get($"{who}_lids_sad"), parent: "eyes", hidden: true)
            .Bone("lids_fierce", Art.Get($"{who}_lids_fierce"), parent: "eyes", hidden: true)
            .Bone("eyes_happy", Art.Get($"{who}_eyes_happy"), y: eyesY, parent: "head", hidden: true)
            .Bone("mouth", y: mouthY, parent: "head", scale: mouthScale)
            .Bone("smile", Art.Get("mascot_smile"), parent: "mouth")
            .Bone("laugh", Art.Get("mascot_laugh"), parent: "mouth", hidden: true)
            .Bone("frown", Art.Get("mascot_frown"), parent: "mouth", hidden: true)
            .Bone("grit", Art.Get("mascot_grit"), parent: "mouth", hidden: true)
            .Bone("tear", Art.Get("mascot_tear"), tearX, eyesY - 34, parent: "head", hidden: true);
    }

    extension(MotionClip clip)
    {
        // Keys count from the given time: Blinks(2.3f) is shut at 2.37 s and open again at 2.46 s,
        // so a second blink should start no earlier.
        public MotionClip Blinks(float at) => clip.On("eyes", after: at).ScaleY((0, 1), (0.07f, 0.08f), (0.16f, 1));

        public MotionClip Laughs(float from = 0) => clip
            .On("eyes").Hidden(from).On("eyes_happy").Shown(from)
            .On("smile").Hidden(from).On("laugh").Shown(from);

        // Passing the same time as the end here and as the start of Laughs hands the grit over to
        // the laugh without the smile showing in between.
        public MotionClip Strains(float from, float until) => clip
            .On("lids_fierce").Shown(from, until)
            .On("smile").Hidden(from, until).On("grit").Shown(from, until);

        // The tear has faded out by 1.7 s and grows from nothing at 0.2 s, so its return to the
        // top is unseen when a longer clip loops.
        public MotionClip Weeps() => clip
            .On("lids_sad").Shown().On("smile").Hidden().On("frown").Shown()
            .On("tear").Shown().Scale((0.2f, 0), (0.9f, 1)).Y((0.8f, 0), (1.7f, -60, Ease.InQuad)).Alpha((1.4f, 1), (1.7f, 0));
    }
}
