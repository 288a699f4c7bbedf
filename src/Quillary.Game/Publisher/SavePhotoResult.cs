namespace Quillary.Game.Publisher;

/// <summary>How saving to the album ended; the numbers are the plug-in's.</summary>
public enum SavePhotoResult
{
    Failed_Unknow = -1,
    Success,
    Failed,
    Failed_AccessRestrict,
}
