namespace Quillary.Framework.Animators;

/// <summary>The end of a state that a listener waits for.</summary>
public enum AniStateListenType
{
    Enter,
    Exit,
}
