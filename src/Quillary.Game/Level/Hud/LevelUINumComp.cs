using Quillary.Game.Level.Widgets;
using Quillary.Game.Widgets;

namespace Quillary.Game.Level.Hud;

/// <summary>The badge with the level's number, in the colours of its difficulty.</summary>
public sealed class LevelUINumComp : LevelDynamicUIComp
{
    public Image adjustLevelBg = null!;

    /// <summary>One label for each difficulty, in the order of their ids.</summary>
    public Transform adjustLevelTexts = null!;

    public static string Caption(int levelNumber) => DataHelper.GetLocalizationText("level_short", levelNumber);

    public override bool CanShow() => true;

    public override void RegisterEvent() { }

    public override void DeleteEvent() { }

    public override void Show()
    {
        if (UserData.Instance.GetCurLevelDifficultyConfig() is not { } difficulty) return;
        adjustLevelBg.GetOrAddComponent<ImageLoadSpriteComp>().LoadImage(difficulty.GameLevelTextBg);
        adjustLevelTexts.ShowDifficulty(difficulty);
        foreach (var variant in adjustLevelTexts.Children)
        {
            variant.GetComponent<Label>()?.Text = Caption(UserData.Instance.GetCurrentShowLevelNum());
        }
    }
}
