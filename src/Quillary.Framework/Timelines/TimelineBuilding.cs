namespace Quillary.Framework.Timelines;

/// <summary>For templates: <c>timeline.Add(new AniClip_SoundManager { soundStr = "pop" }, begin: 0.2f, end: 0.3f)</c>.</summary>
public static class TimelineBuilding
{
    /// <summary>Puts a clip on the timeline's object, under the label that describes it.</summary>
    public static T Add<T>(this T timeline, CAnimationClip_Mono clip, float begin, float end) where T : Timeline
    {
        (clip.beginTime, clip.endTime) = (begin, end);
        clip.aniClipName = clip.GetName_OnBtnClicked_AutoRename();
        timeline.SceneObject.AddComponent(clip);
        timeline.MarkDirty();
        return timeline;
    }
}
