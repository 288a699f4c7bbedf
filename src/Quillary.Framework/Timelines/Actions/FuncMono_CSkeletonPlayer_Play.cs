using Quillary.Framework.Skeletons;

namespace Quillary.Framework.Timelines.Actions;

/// <summary>Shows a skeleton and plays an animation when an event calls it.</summary>
public sealed class FuncMono_CSkeletonPlayer_Play : Component
{
    public CSkeletonPlayer? skeleton;
    public string aniName = "";
    public bool loop;

    public void PlaySkeletonAni()
    {
        if (!loop)
        {
            skeleton?.ShowAndPlay(aniName);
            return;
        }

        skeleton?.SceneObject.SetActive(true);
        skeleton?.Play(aniName, complete: null, loop: true);
    }
}
