using System.Globalization;
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Shop;

/// <summary>One item of a package: its small icon and its amount.</summary>
public class StorePropBaseComp : BaseUIComponent
{
    public ImageLoadSpriteComp icon = null!;
    public Label propCountTxt = null!;

    /// <summary>
    /// Coins and stars as plain digits, other items as "x3" (in the language's own sign), a timed item as its length
    /// ("1d", "2h30m").
    /// </summary>
    public static string? GetPropStoreShowStr(BaseItem? item)
    {
        if (item?.config == null) return null;
        if (item.config.Type != ItemType.ExpireProps)
        {
            return item.id is GameConst.ID_Gold or GameConst.ID_Score
                ? item.count.ToString(CultureInfo.InvariantCulture)
                : DataHelper.GetLocalizationText("count_times", item.count);
        }

        return item is ExpireItem { startTime: > 0, endTime: > 0 } timed ? StaticTools_parse.CountDownTimeToStr_Min_2(timed.endTime - timed.startTime) : null;
    }

    /// <summary>The digits in groups of three, parted by spaces: 1234567 is "1 234 567".</summary>
    public static string GetPropCountShowStrWithSpace(long count)
    {
        var digits = Math.Abs(count).ToString(CultureInfo.InvariantCulture);
        var grouped = new System.Text.StringBuilder(digits.Length + digits.Length / 3);
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) grouped.Append(' ');
            grouped.Append(digits[i]);
        }
        return count < 0 ? "-" + grouped : grouped.ToString();
    }

    public void SetData(BaseItem? item)
    {
        if (item == null)
        {
            propCountTxt.SceneObject.SetActive(false);
            icon.ReleaseImage();
            return;
        }

        propCountTxt.SetPlainText(GetPropStoreShowStr(item) ?? "");
        propCountTxt.SceneObject.SetActive(true);
        icon.LoadImage(item.config?.IconSmall);
    }

    public void Reset() => icon.ReleaseImage();
}
