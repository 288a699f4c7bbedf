using Quillary.Framework.Skeletons;
using Quillary.Game.Items;
using Quillary.Game.Rewards.Displays;
using Quillary.Templates.Rewards;

namespace Quillary.Templates.UIKit;

/// <summary>Views that the game fills with a reward: single items, and chests or gift boxes.</summary>
public static class Prizes
{
    extension(SceneNode parent)
    {
        /// <summary>An item's icon and amount. Hide it to have a template for the pool.</summary>
        public DisplayItem ItemView(float size = 150) => parent.ItemView<DisplayItem>(size);

        public T ItemView<T>(float size = 150) where T : DisplayItem, new()
        {
            var view = parent.Node<T>(size, size);
            var slot = view.ItemSlot(Icons.Coin, size: size);
            view.size = size switch
            {
                <= 90 => DisplayItemSize.Small,
                <= 220 => DisplayItemSize.Normal,
                _ => DisplayItemSize.Big,
            };
            view.img_icon = slot.IconImage();
            view.preset = [new(FlyItemType.LoadingSprite, slot.SceneObject, slot.Caption())];
            return view;
        }

        /// <summary>A chest or gift box in all its skins, each of which can open.</summary>
        public DisplayPackage Package(float size = 200, bool clickable = true)
        {
            var package = parent.Node<DisplayPackage>(size, size);
            var holder = package.Group("Skins");
            if (clickable) package.btn_main = holder.Clickable();

            foreach (var skin in Enum.GetValues<PackageSkinType>())
            {
                var look = holder.Node(skin.ToString()).Scaled(size / PackageRigs.Size).SceneObject;
                look.SetActive(skin == package.type);
                look.AddComponent(new UISkeleton(PackageRigs.For(skin, detailed: size > PackageRigs.Size), PackageClips.Closed));
                look.AddComponent<CSkeletonPlayer>();
                package.preset.Add(new(skin, look));
            }
            return package;
        }

        /// <summary>A package that stands closed, then hops in a wreath of light, then stands open.</summary>
        public CanOpenPackage OpenablePackage(float size = 200)
        {
            var openable = parent.Node<CanOpenPackage>(size, size);
            var light = openable.Node("Ready").Hidden();
            light.Rays(size * 1.6f);
            light.Sparkles(size * 1.2f, size * 1.2f);
            openable.obj_canOpenTag = light.SceneObject;
            openable.package = openable.Package(size);
            return openable;
        }
    }
}
