using Quillary.Framework.Packages;
using Quillary.Framework.Windows;

namespace Quillary.Game.Widgets;

/// <summary>Loads the picture of the image on its object by name, and lets go of it again.</summary>
public class ImageLoadSpriteComp : BaseUIComponent
{
    bool m_isLoad;

    public Image image => field ??= GetOrAddComponent<Image>();

    public virtual void LoadImage(string? name) => LoadImage(name, PackageNames.Default);

    public virtual void LoadImage(string? name, string? package)
    {
        Init();
        ReleaseImage();
        if (string.IsNullOrEmpty(name) || string.IsNullOrEmpty(package)) return;

        image.Sprite = ResourceManager.Instance.LoadSync<Sprite>(name, package);
        m_isLoad = HasSprite();
    }

    /// <summary>A picture that someone else put there is left alone.</summary>
    public virtual void ReleaseImage()
    {
        if (!m_isLoad || !HasSprite()) return;

        ResourceManager.Instance.Release_Asset(image.Sprite);
        image.Sprite = null;
        m_isLoad = false;
    }

    public bool HasSprite() => image.Sprite != null;

    public void SetNativeSize()
    {
        if (HasSprite()) image.SetNativeSize();
    }

    protected override void OnCreate() => Init();

    protected override void OnDestroy() => ReleaseImage();
}
