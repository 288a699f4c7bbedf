/*
 * Binds one row of the lucky-spin table to the visuals of a field and caches whether its prize can
 * still be won. Init has to run before SetConfig, because it keeps the amount label that SetConfig
 * may replace. After a win, RefreshItemInfo reads the manager again, and IsCanGot then answers
 * from that cached result.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Meta.LuckySpin;

/// <summary>One field of the wheel: its prize on a blue, yellow or red plate, its light, and its mark once won.</summary>
public class LuckySpinItemComp : BaseUIComponent
{
    public SceneObject selectObj = null!;
    public SceneObject content = null!;
    public SceneObject bg_b = null!, bg_y = null!, bg_r = null!;
    public Label txt_b = null!, txt_y = null!, txt_r = null!;
    public LuckySpinPropComp propComp = null!;
    public SceneObject gotObj = null!;

    TbLuckySpinConfig? m_config;
    Label? ownCount;
    bool m_canGot;

    public TbLuckySpinConfig? Config => m_config;

    /// <summary>Gives the field its row, or none, which leaves it empty.</summary>
    public void SetConfig(TbLuckySpinConfig? row)
    {
        m_config = row;
        content.SetActive(row != null);
        if (row == null) return;

        var plates = new (SceneObject Bg, Label Text)[] { (bg_b, txt_b), (bg_y, txt_y), (bg_r, txt_r) };
        for (var i = 0; i < plates.Length; i++) plates[i].Bg.SetActive(i == row.BgType);
        // A BgType of 1 puts the amount on the yellow plate's label; a value outside 0 to 2 leaves
        // every plate hidden and falls back to the label kept by OnInit.
        propComp.txt_count = row.BgType is >= 0 and < 3 ? plates[row.BgType].Text : ownCount;
        ownCount?.SceneObject.SetActive(propComp.txt_count == ownCount);
        RefreshProp();
        RefreshItemInfo();
    }

    public void RefreshItemInfo()
    {
        // Without a manager the comparison with true still holds, so a field that has a row counts
        // as winnable.
        m_canGot = m_config != null && LuckySpinManager.InstanceNotAutoCreate?.IsGotItem(m_config.Id) != true;
        gotObj.SetActive(m_config != null && !m_canGot);
    }

    public void SetSelect(bool select) => selectObj.SetActive(select);

    public bool IsItem(string? rowId) => m_config != null && m_config.Id == rowId;

    public bool IsCanGot() => m_canGot;

    void RefreshProp()
    {
        var manager = LuckySpinManager.InstanceNotAutoCreate;
        var rewardId = manager?.GetRewardId(m_config) ?? 0;
        var items = rewardId > 0 && TableHelper.Configs.TbReward.GetOrDefault(rewardId) != null ? Reward.GetListItemByRewardId(rewardId) : [];
        // Set before SetData, which picks the picture by way of specialIcon.
        propComp.specialIcon = manager?.GetSpecialIcon(m_config);
        propComp.SetData(items.FirstOrDefault());
    }

    protected override void OnInit()
    {
        ownCount = propComp.txt_count;
        propComp.Init();
        SetSelect(false);
    }
}
