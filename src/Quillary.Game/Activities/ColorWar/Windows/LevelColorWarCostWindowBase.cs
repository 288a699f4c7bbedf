using Quillary.Framework.Widgets.Tweens;
using Quillary.Framework.Windows;
using Quillary.Game.Level.Windows;
using static Quillary.Game.Level.Windows.LevelLoseItems;

namespace Quillary.Game.Activities.ColorWar.Windows;

/// <summary>
/// A window over the duel that shows what leaving it costs, the ticket and the stars. Its close button, the back key
/// and the mask all answer <see cref="OnCloseChosen"/>; the quit button answers <see cref="OnQuitChosen"/>.
/// </summary>
public abstract class LevelColorWarCostWindowBase : LevelWindowBase
{
    public Button closeBtn = null!;
    public Transform trContent = null!;
    public Button btnQuit = null!;
    public LevelLoseItems loseItems = null!;

    [Transient] TweenSequenceMap? _sequenceMap;

    public override void OnAndroidBackDown() => OnCloseClick();

    protected override void OnClickBgMask() => OnCloseClick();

    protected override void OnInitEnd()
    {
        base.OnInitEnd();
        closeBtn.Clicked.AddListener(OnCloseClick);
        btnQuit.Clicked.AddListener(OnQuitClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        _sequenceMap = TweenSequenceMap.CreateSequenceMap(5);
        loseItems.Show(LoseItemType.ColorWarTicket, LoseItemType.Points);
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        base.OnBeforeHide(hideData);
        _sequenceMap?.Clear();
    }

    /// <summary>Runs once the window has begun to close.</summary>
    protected abstract void OnCloseChosen();

    /// <inheritdoc cref="OnCloseChosen"/>
    protected abstract void OnQuitChosen();

    void OnCloseClick() => Answer(OnCloseChosen);

    void OnQuitClick() => Answer(OnQuitChosen);

    void Answer(Action then)
    {
        if (IsLock || IsClosing) return;

        Hide();
        then();
    }
}
