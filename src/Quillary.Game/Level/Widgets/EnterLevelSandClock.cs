namespace Quillary.Game.Level.Widgets;

/// <summary>One of the three steps of the win-streak bonus, with the seconds that it grants. The step in force is lit.</summary>
public sealed class EnterLevelSandClock : Component
{
    public Animator animator = null!;
    public Label t2dTime = null!;
    public Label selectText = null!;
    public Label unSelectText = null!;

    /// <param name="index">0, 1 or 2.</param>
    public void Refresh(int index)
    {
        var lit = Math.Min(UserData.Instance.GetLevelData().WinCount, TableConst.SandClockTextList.Count) - 1;
        selectText.SceneObject.SetActive(index <= lit);
        unSelectText.SceneObject.SetActive(index > lit);
        selectText.SetLocalizationText(TableConst.SandClockTextList[index]);
        unSelectText.SetLocalizationText(TableConst.SandClockTextList[index]);
        animator.Play(index == lit ? "start" : "idle");

        var bonus = TableHelper.Configs.TbSkill[TableConst.SandClockSkillList[index]];
        t2dTime.Text = "+" + StaticTools_parse.SecondsToStr(int.Parse(bonus.EffectParams[0]));
    }
}
