using Quillary.Framework.Windows;

namespace Quillary.Game.Meta.Shop;

/// <summary>Up to four items of a package in a row, laid out by the preset for their number.</summary>
public class StorePropListComp : BaseUIComponent
{
    const int MaxShown = 4;

    /// <summary>Where the cells stand when the list shows <see cref="count"/> items.</summary>
    public sealed class ItemPosRecord
    {
        public int count;
        public List<Vector2> posList = [];
    }

    public List<StorePropBaseComp> items = [];
    public List<ItemPosRecord> itemPosRecords = [];

    public void SetData(List<BaseItem>? list)
    {
        ResetList();
        if (list == null || list.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        var shown = Math.Min(MaxShown, list.Count);
        if (itemPosRecords.Find(preset => preset.count == shown) is not { } layout) return;

        for (var i = 0; i < items.Count && i < layout.posList.Count; i++)
        {
            var cell = items[i];
            cell.SceneObject.SetActive(true);
            cell.SetData(i < shown ? list[i] : null);
            cell.rectTransform.AnchoredPosition = layout.posList[i];
        }
    }

    public void ResetList()
    {
        foreach (var cell in items)
        {
            cell.Reset();
            cell.SceneObject.SetActive(false);
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        foreach (var cell in items) cell.Init();
    }
}
