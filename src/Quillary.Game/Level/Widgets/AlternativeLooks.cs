namespace Quillary.Game.Level.Widgets;

/// <summary>For nodes whose children are looks of one thing, of which one shows at a time.</summary>
public static class AlternativeLooks
{
    public static void ShowOnlyChild(this Transform root, int index)
    {
        var position = 0;
        foreach (var child in root.Children) child.SceneObject.SetActive(position++ == index);
    }

    /// <summary>The children stand in the order of the difficulties, whose ids count from 1.</summary>
    public static void ShowDifficulty(this Transform root, TbLevelDifficultyData difficulty) => root.ShowOnlyChild(difficulty.Id - 1);
}
