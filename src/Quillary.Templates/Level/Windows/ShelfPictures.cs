namespace Quillary.Templates.Level.Windows;

/// <summary>A shelf of goods as an illustration in a window.</summary>
static class ShelfPictures
{
    const float ShelfWidth = 340;
    const float SlotPitch = 103;
    const float Floor = -78;

    /// <summary>Three goods, named without their prefix, side by side on the shop's shelf.</summary>
    public static Transform StockedShelf(this SceneNode parent, float width, params string[] goods)
    {
        var shelf = parent.Node("Shelf").Scaled(width / ShelfWidth);
        shelf.Picture("shelf_shop_3", 360, 240);
        for (var slot = 0; slot < goods.Length; slot++)
        {
            shelf.Picture($"good_{goods[slot]}", 100, 160).Named($"Good{slot}").Pivoted(Alignment.Bottom).At((slot - 1) * SlotPitch, Floor);
        }

        return shelf;
    }

    /// <summary>The goods of a stocked shelf hop, one after the other.</summary>
    public static Transform Hopping(this Transform shelf)
    {
        var clip = new MotionClip("hop", 0.95f).Looping();
        for (var slot = 0; slot < 3; slot++)
        {
            clip.On($"Good{slot}", after: slot * 0.14f)
                .Y((0.08f, 0), (0.27f, 34, Ease.OutQuad), (0.46f, 0, Ease.InQuad))
                .Squash((0, 1), (0.08f, 0.88f), (0.2f, 1.07f), (0.44f, 1), (0.52f, 0.88f), (0.64f, 1));
        }

        return shelf.Playing(clip);
    }
}
