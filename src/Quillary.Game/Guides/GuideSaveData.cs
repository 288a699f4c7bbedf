namespace Quillary.Game.Guides;

/// <summary>The ids of the tutorial hints already shown.</summary>
public sealed class GuideSaveData : BaseSaveData
{
    public List<string> listDisplayed = [];
}
