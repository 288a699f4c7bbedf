/*
 * Rewrites the label whenever LevelTimeChange arrives, and compares the new time with the one
 * before it, kept in _oldTime, to choose a warning. Show forgets the earlier time and refreshes at
 * once, so the label does not wait for an event.
 */
namespace Quillary.Game.Level.Hud;

/// <summary>The level's clock. It rings at one minute, and warns through the last seconds.</summary>
public sealed class LevelUITimeComp : LevelDynamicUIComp
{
    const int NotRead = -1;
    const int FirstWarning = 60;
    const int LastWarning = 15;
    const string NoLimit = "∞";

    public Label t2dTime = null!;

    /// <summary>Where the effects of the time skills fly to.</summary>
    public Transform timeRoot = null!;

    public Animator animatorTime = null!;

    int _oldTime = NotRead;

    public override bool CanShow() => true;

    public override void RegisterEvent() => GameEventManager.RegistEvent(GameEventType.LevelTimeChange, RefreshTime);

    public override void DeleteEvent() => GameEventManager.DeleteEvent(GameEventType.LevelTimeChange, RefreshTime);

    public override void Show()
    {
        _oldTime = NotRead;
        RefreshTime();
    }

    void RefreshTime(object? args = null)
    {
        // Without a clock this returns before any warning and leaves _oldTime alone.
        if (!Level.LevelInfo.HasClock)
        {
            t2dTime.Text = NoLimit;
            return;
        }

        var time = Level.LevelInfo.RemainingTimeInt;
        // A first reading is compared with itself: opening at 10 gives 10 < 10, so no hurry
        // animation plays.
        if (_oldTime == NotRead) _oldTime = time;
        if (time == FirstWarning)
        {
            Level.LevelSfx.PlaySceneUISfx(TableConst.TimeUIWaringSfxId, timeRoot.Position, isUIWorldPos: true);
            animatorTime.Play("start");
        }
        else if (time <= LastWarning)
        {
            if (_oldTime >= LastWarning) Level.LevelSfx.PlaySceneUISfx(TableConst.TimeUIWaring2SfxId, Vector3.Zero, isUIWorldPos: true);
            // A second refresh within the same second does not replay it: 12 after 12 does
            // nothing, 11 after 12 plays.
            if (time < _oldTime) animatorTime.Play("hurry");
        }

        t2dTime.Text = StaticTools_parse.CountDownTimeToStr_Min(time);
        _oldTime = time;
    }
}
