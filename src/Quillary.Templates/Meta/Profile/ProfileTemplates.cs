/*
 * Builds the profile dialog and the avatar pieces shared with other screens. AvatarInfo is the
 * base: UserAvatar wraps it in a button, and AvatarChoice adds a selection mark for the dialog's
 * grid. The dialog stores its inputs, grid and hidden template in the window's fields.
 */
using Quillary.Game.Meta.Profile;

namespace Quillary.Templates.Meta.Profile;

/// <summary>The profile window, and the avatar pieces that other screens use too.</summary>
public static class ProfileTemplates
{
    const int NameLimit = 14;

    /// <summary>A framed portrait whose pictures are loaded at run time.</summary>
    public static AvatarInfoComp AvatarInfo(this SceneNode parent, float size)
    {
        var info = parent.Node<AvatarInfoComp>(size, size);
        // The portrait is inset by 5.5 percent, about 12 at a size of 220, and the frame added
        // after it covers its edge at any size.
        info.avatar = info.Node<Image>().Stretched(size * 0.055f).With<ImageLoadSpriteComp>();
        info.frame = info.Node<Image>().Stretched().With<ImageLoadSpriteComp>();
        return info;
    }

    /// <summary>The player's own avatar as a button.</summary>
    public static UserAvavtarInfoComp UserAvatar(this SceneNode parent, float size)
    {
        var avatar = parent.Node<UserAvavtarInfoComp>(size, size);
        avatar.avatarInfo = avatar.AvatarInfo(size);
        avatar.btn = avatar.Clickable();
        return avatar;
    }

    [Asset(Window_AccountInfo.TemplatePath)]
    static SceneObject ProfileWindow() => Kit.Dialog<Window_AccountInfo>("profile_title", height: 1380, (window, body) =>
    {
        window.btn_close = body.CloseButton();
        window.avatarInfo = body.AvatarInfo(220).TopLeft(150, 170);
        body.Text("profile_name", 38, TextStyle.Note, width: 460).Aligned(Alignment.Left).Top(105, x: -95);
        window.input_userName = body.TextBox(390, "profile_name", limit: NameLimit).Top(195, x: 80);
        // Typing after a click on the box replaces the old name instead of adding to it.
        window.input_userName.SelectAllOnFocus = true;
        window.btn_edit = body.SquareButton(Icons.Edit, size: 104).Top(195, x: 333);

        var well = body.Well(750, 660).Top(640);
        // Three cells of 196 and two gaps of 34 take 656 of the 750 available.
        window.scrollList = well.ScrollGrid(750, 644, columns: 3, cellWidth: 196, cellHeight: 196, spacing: 34);
        window.template_item = AvatarChoice(body).Hidden();
        window.btn_save = body.Button("profile_save").Bottom(120);
    });

    static AvatarListItemComp AvatarChoice(SceneNode parent)
    {
        var item = parent.Node<AvatarListItemComp>(196, 196);
        item.avatarInfo = item.AvatarInfo(196);
        var mark = item.Group("Selected");
        // The negative inset lets the gold frame reach 6 beyond the avatar on each side, so it
        // covers the avatar's own frame.
        mark.Picture("avatar_frame_gold").Stretched(-6);
        // The tick is a child of the green disc and pops in with it.
        mark.Icon("round_green", 76).BottomRight(18, 18).PopIn().Icon(Icons.Check, 48).At(0, 3);
        item.selectObj = mark.SceneObject;
        item.btn = item.Clickable();
        return item;
    }
}
