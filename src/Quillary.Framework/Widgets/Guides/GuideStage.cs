namespace Quillary.Framework.Widgets.Guides;

/// <summary>One step of a tutorial.</summary>
public sealed class GuideStage(int index, Texture? maskTexture = null, string tarname = "", Action? act = null, bool autoNextStep = true)
{
    public bool needOperateMask = true;
    public int stageIndex = index;

    /// <summary>The name or path of the object to highlight, looked up when the step begins.</summary>
    public string targetName = tarname;

    public Texture? maskTexture = maskTexture;
    public Action? successAct = act;
    public bool autoNextStep = autoNextStep;

    /// <summary>A step that leaves the mask as it is.</summary>
    public GuideStage(int index, Action? act, bool autoNextStep = true) : this(index, null, "", act, autoNextStep) => needOperateMask = false;
}
