namespace Quillary.Templates.Activities.Orders;

/// <summary>
/// What the orders' pinboard has room for: a slip for each round, the first showing one item of its prize and the
/// others two. The content check holds the level table's rounds and the activity's prizes to it, since a round past
/// the slips or an item past a slip's room would be played or paid without being shown.
/// </summary>
public static class OrderRoundSlips
{
    /// <summary>
    /// The slips' centres on the screen, from the first round at the foot of the board to the last at its top; the
    /// lowest stands high enough that the tag on a won slip's foot stays on the cork, and each tag clears the slip below.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> Centres = [new(-215, -252), new(215, -92), new(-215, 69), new(215, 230), new(-215, 390)];

    public static int Count => Centres.Count;

    /// <summary>How many items of its prize the slip at this position (from 0) shows.</summary>
    public static int ItemsShown(int position) => position == 0 ? 1 : 2;
}
