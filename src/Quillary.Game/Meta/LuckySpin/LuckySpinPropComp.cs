using Quillary.Framework.Windows;
using Quillary.Game.Meta.Shop;
using Quillary.Game.Rewards.Displays;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.LuckySpin;

/// <summary>A prize's picture and amount on its field of the wheel.</summary>
public class LuckySpinPropComp : BaseUIComponent
{
    public ImageLoadSpriteComp imageLoadSprite = null!;

    /// <summary>The amount; a field with a coloured plate shows it on the plate's label instead.</summary>
    public Label? txt_count;

    public DisplayItemSize displayItemSize = DisplayItemSize.Normal;

    /// <summary>A picture that stands for the prize in place of its item's icon; empty for none.</summary>
    public string? specialIcon;

    public void SetData(BaseItem? item)
    {
        if (item == null)
        {
            imageLoadSprite.ReleaseImage();
            txt_count?.SetPlainText("");
            return;
        }

        imageLoadSprite.LoadImage(GetIconName(item.config, displayItemSize));
        txt_count?.SetPlainText(CountText(item));
    }

    /// <summary>The shop's amount, with the "x" of a count in the language's own sign.</summary>
    public static string CountText(BaseItem item) =>
        item.config?.Type != ItemType.ExpireProps && item.id is not (GameConst.ID_Gold or GameConst.ID_Score)
            ? DataHelper.GetLocalizationText("count_times", item.count)
            : StorePropBaseComp.GetPropStoreShowStr(item) ?? "";

    public virtual string GetIconName(ItemConfig? itemConfig, DisplayItemSize size)
    {
        if (!string.IsNullOrEmpty(specialIcon)) return specialIcon;
        if (itemConfig == null) return "";
        return size switch
        {
            DisplayItemSize.Big => itemConfig.IconBig,
            DisplayItemSize.Small => itemConfig.IconSmall,
            _ => itemConfig.Icon,
        };
    }

    protected override void OnInit() => imageLoadSprite.Init();
}
