using Quillary.Framework.Packages;

namespace Quillary.Game.Activities.Collection;

/// <summary>Shows a good's picture at its own size, shrunk to fit the height of this component's rectangle.</summary>
public sealed class AdaptIconComp : Component
{
    public Image icon = null!;

    public void SetIcon(string spritePath)
    {
        icon.Sprite = string.IsNullOrEmpty(spritePath) ? null : ResourceManager.Instance.LoadSync<Sprite>(spritePath, PackageNames.Default);
        if (icon.Sprite != null) icon.SetNativeSize();
    }

    public void Adapt()
    {
        var height = icon.Transform.Height;
        icon.Transform.LocalScale = new(Transform.Height < height ? Transform.Height / height : 1);
    }
}
