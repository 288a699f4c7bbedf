/*
 * Shows an avatar as two separately loaded images, and releases both before another avatar's
 * config is applied and when the component is destroyed.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Widgets;

namespace Quillary.Game.Meta.Profile;

/// <summary>A portrait in its frame, both loaded by name.</summary>
public class AvatarInfoComp : BaseUIComponent
{
    public ImageLoadSpriteComp frame = null!;
    public ImageLoadSpriteComp avatar = null!;

    public void SetAvatar(TbAvatarConfig? avatarConfig)
    {
        // Comes before the null test, so that a null config clears the portrait and frame of the
        // previous avatar instead of leaving them loaded.
        ReleaseImage();
        if (avatarConfig == null) return;
        SetAvatar(avatarConfig.Icon);
        SetFrame(avatarConfig.Frame);
    }

    public void SetAvatar(string iconName) => avatar.LoadImage(iconName);

    public void SetFrame(string frameName) => frame.LoadImage(frameName);

    public void ReleaseImage()
    {
        ReleaseAavatar();
        ReleaseFrame();
    }

    public void ReleaseAavatar() => avatar.ReleaseImage();

    public void ReleaseFrame() => frame.ReleaseImage();

    protected override void OnDestroy() => ReleaseImage();
}
