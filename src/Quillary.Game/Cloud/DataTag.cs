namespace Quillary.Game.Cloud;

/// <summary>The verdict of <see cref="NetHelper.CheckData"/> on an answer.</summary>
public enum DataTag
{
    Normal,
    Error,
    Nothing,
}
