/*
 * A pooled entry of the avatar list: OnPop shows it, SetConfig gives it an avatar, and OnPush
 * hides it, releases its images and forgets the avatar. A click hands the config to clickHandle
 * and leaves the selection mark alone, which only SetSelect changes.
 */
using Quillary.Framework.Windows;

namespace Quillary.Game.Meta.Profile;

/// <summary>One avatar to choose from in the profile window.</summary>
public class AvatarListItemComp : BaseUIComponent, IObjPoolItem
{
    public Button btn = null!;
    public AvatarInfoComp avatarInfo = null!;
    public SceneObject selectObj = null!;
    public Action<TbAvatarConfig>? clickHandle;

    TbAvatarConfig? config;

    public void SetConfig(TbAvatarConfig config)
    {
        this.config = config;
        RefreshUI();
    }

    public void RefreshUI() => avatarInfo.SetAvatar(config);

    public void SetSelect(int selectId) => selectObj.SetActive(IsItem(selectId));

    /// <summary>
    /// Without a config this compares null with the id, which is false, so an empty entry matches
    /// no id, not even 0.
    /// </summary>
    public bool IsItem(int id) => config?.Id == id;

    public void OnClickBtn()
    {
        if (config != null) clickHandle?.Invoke(config);
    }

    public void OnPop() => SceneObject.SetActive(true);

    /// <summary>
    /// Leaves clickHandle and the selection mark as they are, so whoever takes the entry next has
    /// to set them.
    /// </summary>
    public void OnPush()
    {
        SceneObject.SetActive(false);
        avatarInfo.ReleaseImage();
        config = null;
    }

    public SceneObject GetSceneObject() => SceneObject;

    public int ParentInstanceID() => 0;

    public void SetParentInstanceID(int id) { }

    protected override void OnInit()
    {
        avatarInfo.Init();
        btn.Clicked.AddListener(OnClickBtn);
    }
}
