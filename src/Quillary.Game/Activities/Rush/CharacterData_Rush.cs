namespace Quillary.Game.Activities.Rush;

/// <summary>One computer opponent of the rush.</summary>
public sealed class CharacterData_Rush
{
    /// <summary>Index from 0 into the rows of the NPC table; the row with id (index mod row count) + 1 gives its name and face.</summary>
    public int TbNpcIndex;

    /// <summary>The island from which the opponent fails its jump; the number of stages means it reaches the treasure.</summary>
    public int EndAtXIndex;
}
