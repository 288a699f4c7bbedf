using Quillary.Framework.Packages;

namespace Quillary.Game.Rewards.Displays;

/// <summary>An item's icon with its count or its duration.</summary>
public class DisplayItem : ObjectPoolItem
{
    const int Plain = (int)FlyItemType.LoadingSprite;

    public FlyItemType type = FlyItemType.LoadingSprite;
    public DisplayItemSize size = DisplayItemSize.Normal;
    public List<FlyItemPair> preset = [];
    public List<PresetItemPair> presetItemPairs = [];

    /// <summary>When left empty, the first image of the plain look is taken.</summary>
    public Image? img_icon;

    Sprite? imgSprite;

    public BaseItem? Item { get; private set; }

    /// <summary>The icon that this view loaded, and lets go of when it is replaced.</summary>
    public Sprite? CacheSprite
    {
        get => imgSprite;
        set
        {
            if (imgSprite != null) ResourceManager.Instance.Release_Asset(imgSprite);
            imgSprite = value;
            img_icon?.Sprite = value;
        }
    }

    public static string GetDiyStr(int id, string endStr) => $"{id}_{endStr}";

    public override void OnPush()
    {
        base.OnPush();
        Item = null;
        CacheSprite = null;
    }

    public virtual void Refresh(BaseItem item)
    {
        Item = item;
        if (item is ExpireItem timed) Refresh(Plain, StaticTools_parse.CountDownTimeToStr_Min_2(timed.Duration), item);
        else Refresh(Plain, item.count, item);
        CacheSprite = LoadPresetIcon(item.id) ?? ResourceManager.Instance.LoadSync<Sprite>(IconOf(item.config));
    }

    /// <summary>Shows one look with a count.</summary>
    public void Refresh(int type, int count, BaseItem? item)
    {
        if (ShowLook((FlyItemType)type)?.txt_count is { } text) SetText(item, text, count);
    }

    /// <summary>Shows one look with a ready text. The look is switched off and on, so its clips start again.</summary>
    public void Refresh(int type, string text, BaseItem? item)
    {
        foreach (var look in preset) look.obj_type.SetActive(false);
        ShowLook((FlyItemType)type)?.txt_count?.Text = text;
    }

    public virtual void SetText(BaseItem? item, Label text, int count)
    {
        var isBare = type != FlyItemType.LoadingSprite || item?.id is GameConst.ID_Gold or GameConst.ID_Score;
        text.Text = isBare ? $"{count}" : DataHelper.GetLocalizationText("count_times", count);
    }

    protected override void OnDestroy() => CacheSprite = null;

    protected FlyItemPair? FindLook(FlyItemType kind) => preset.Find(look => look.type == kind);

    FlyItemPair? ShowLook(FlyItemType kind)
    {
        type = kind;
        foreach (var look in preset) look.obj_type.SetActive(look.type == kind);

        var shown = FindLook(kind);
        if (kind == FlyItemType.LoadingSprite) img_icon ??= shown?.obj_type.GetComponentInChildren<Image>(includeInactive: true);
        return shown;
    }

    Sprite? LoadPresetIcon(int id) =>
        presetItemPairs.Find(pair => pair.id == id) is { } picture ? ResourceManager.Instance.LoadSync<Sprite>(picture.assetPath) : null;

    string IconOf(ItemConfig config) => size switch
    {
        DisplayItemSize.Small => config.IconSmall,
        DisplayItemSize.Big => config.IconBig,
        _ => config.Icon,
    };
}
