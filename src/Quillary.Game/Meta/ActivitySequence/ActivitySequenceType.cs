namespace Quillary.Game.Meta.ActivitySequence;

/// <summary>The features that take turns on the home page; each is the id of its row of the sequence table.</summary>
public enum ActivitySequenceType
{
    Endless = 1,
    LuckySpin = 2,
}
