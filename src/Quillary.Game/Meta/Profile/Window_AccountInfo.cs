/*
 * Edits a draft of the profile: the name lives in the text field and the picked avatar in
 * m_avatarId, and UserData is written only in OnSaveBtnClick. Each showing starts by reading both
 * afresh from UserData, so a draft closed without saving is dropped. The avatar rows come from a
 * pool: RefreshAvatarList builds them at each showing, and ClearListItems hands them back on
 * hiding. A tap on a row changes the draft, the large icon and the rows' selection together.
 */
using Quillary.Framework.Windows;
using Quillary.Game.Dialogs;
using Quillary.Game.Widgets;
using static Quillary.Game.Analytics.StatisticsHelper;

namespace Quillary.Game.Meta.Profile;

/// <summary>The profile: a nickname to type and an avatar to pick. Only Save keeps them.</summary>
[UIPkgPath(TemplatePath)]
public class Window_AccountInfo : DismissibleWindow
{
    public const string TemplatePath = "Assets/BundleRes/UI/Game/PopupWindow/AccountInfo/Window_AccountInfo";

    public Button btn_edit = null!;
    public Button btn_save = null!;
    public TextField input_userName = null!;
    public AvatarInfoComp avatarInfo = null!;
    public ScrollView scrollList = null!;
    public AvatarListItemComp template_item = null!;

    readonly SinglePool singlePool = new();
    readonly List<AvatarListItemComp> listItems = [];
    /// <summary>
    /// The avatar picked so far, which may differ from the saved one until Save.
    /// </summary>
    int m_avatarId;

    public static void ShowView() => UIManager.Instance.ShowWindow<Window_AccountInfo>();

    public static void HideView() => UIManager.Instance.HideWindow<Window_AccountInfo>();

    public void RefreshUserName() => input_userName.Text = UserData.Instance.GetUserName();

    public void RefreshAvatarList()
    {
        // Rows still in use go back to the pool first, or a second call would list each avatar
        // twice.
        ClearListItems();
        var avatars = TableHelper.Configs.TbAvatar.DataList;
        avatars.Sort((a, b) => a.Order.CompareTo(b.Order));
        foreach (var avatar in avatars) PopListItem().SetConfig(avatar);
        Layout.Rebuild(scrollList.Content);
    }

    public void RefreshListItemStatus()
    {
        foreach (var item in listItems) item.SetSelect(m_avatarId);
    }

    public void RefreshAvatarIcon() => avatarInfo.SetAvatar(DataHelper.GetAvatarConfig(m_avatarId, true));

    /// <summary>
    /// Null when no row has the id, as before the list is built.
    /// </summary>
    public AvatarListItemComp? FindListItem(int id) => listItems.Find(item => item.IsItem(id));

    public void LocationItemToCenter(AvatarListItemComp? item) => scrollList.CenterOn(item);

    public AvatarListItemComp PopListItem()
    {
        var item = singlePool.Pop(template_item.SceneObject, scrollList.Content)!.GetComponent<AvatarListItemComp>()!;
        // A pooled row may still hold its old place among the siblings; moving it last keeps the
        // rows in the order they are popped.
        item.Transform.SetAsLastSibling();
        item.Init();
        // Assigned, not added, so a reused row reports a tap once.
        item.clickHandle = OnItemClick;
        listItems.Add(item);
        return item;
    }

    public void ClearListItems()
    {
        foreach (var item in listItems) singlePool.Push(item.SceneObject);
        listItems.Clear();
    }

    public void OnItemClick(TbAvatarConfig config)
    {
        // A tap on the avatar already picked stops here too, so it is not counted as a click.
        if (m_IsLock || config.Id == m_avatarId) return;
        Send_Profile(Action_Profile.click_avatar);
        m_avatarId = config.Id;
        avatarInfo.SetAvatar(config);
        RefreshListItemStatus();
    }

    public void OnEditBtnClick()
    {
        if (!m_IsLock) input_userName.BeginEdit();
    }

    public void OnSaveBtnClick()
    {
        if (m_IsLock) return;
        // An empty name or one of spaces alone shows the tip and keeps the window open, with
        // nothing saved.
        if (string.IsNullOrWhiteSpace(input_userName.Text))
        {
            Window_CommonTipView.ShowReplacedView("error_name_tip", 2);
            return;
        }
        Send_Profile(Action_Profile.click_save, m_avatarId);
        UserData.Instance.SaveAccountInfo(m_avatarId, input_userName.Text);
        HideView();
    }

    protected override void OnInit()
    {
        base.OnInit();
        avatarInfo.Init();
        btn_edit.Clicked.AddListener(OnEditBtnClick);
        btn_save.Clicked.AddListener(OnSaveBtnClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        Send_Profile(Action_Profile.show);
        // Must come before the refreshes below, which read it; the rows in turn must exist before
        // one can be selected or centred.
        m_avatarId = UserData.Instance.GetAvatarId();
        RefreshUserName();
        RefreshAvatarList();
        RefreshListItemStatus();
        RefreshAvatarIcon();
        LocationItemToCenter(FindListItem(m_avatarId));
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        ClearListItems();
    }
}
