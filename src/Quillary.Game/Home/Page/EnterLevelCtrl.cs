using Quillary.Framework.Sound;
using Quillary.Game.Haptics;
using Quillary.Game.Rewards.Flights;

namespace Quillary.Game.Home.Page;

/// <summary>
/// The play button, dressed for the next level's number and difficulty. The mascots beside it and their talk bubble
/// are optional. Rewards that have no counter land on it.
/// </summary>
public sealed class EnterLevelCtrl : Component, IFlyAniWindow
{
    const float TalkSeconds = 3;

    // Static, because the home screen is built anew after every level and the bubble is meant for once in a run.
    static bool hasTalked;

    public Label txt_level = null!;
    public Label txt_level_sub = null!;
    public Button btn_level = null!;
    public SceneObject obj_normal = null!;
    public SceneObject obj_hard = null!;
    public SceneObject obj_difficult = null!;
    public SceneObject? obj_mascots;
    public SceneObject? obj_aniCtrl_peter;
    public SceneObject? obj_aniCtrl_bob;
    public SceneObject? obj_aniCtrl_bob_peter;
    public SceneObject? obj_talk;
    public Label? txt_talk;
    public Button? btn_talk;

    Action? act_btnClicked;
    Tween? shake;
    int waitTime = 10;
    bool isListening;

    public bool TalkOn { get; set; }

    /// <summary>Seconds counted toward showing the bubble, or toward hiding it.</summary>
    public float Timer { get; set; }

    public bool CanTalk { get; set; } = true;

    public void Init(Action action)
    {
        act_btnClicked = action;
        btn_level.Clicked.RemoveAllListeners();
        btn_level.Clicked.AddListener(() => act_btnClicked?.Invoke());
        btn_talk?.Clicked.RemoveAllListeners();
        btn_talk?.Clicked.AddListener(StopTalking);
        waitTime = DataHelper.GetGlobalConfig_Int("LevelTalkWaitTime");
    }

    public void OnWindowShow()
    {
        Refresh();

        // The developer tools can move the player to another level while the button is on the screen. The page shows
        // the button again when a cloud copy replaces the progress, and one handler is enough for both.
        if (!isListening) GameEventManager.RegistEvent(GameEventType.LevelMainSuccess, OnLevelMoved);
        isListening = true;
        obj_talk?.SetActive(false);
        if (obj_mascots is not null) ShowMascots(MascotRota.For(UserData.Instance.GetCurrentMainLevelConfig()));
        if (txt_talk is null) return;

        var talkLevel = MascotRota.EndOfTurn(UserData.Instance.GetCurrentShowLevelNum());
        CanTalk &= talkLevel >= 0 && !hasTalked;
        txt_talk.SetLocalizationText("skill_sort_tips", talkLevel);
    }

    public void OnWindowHide()
    {
        if (isListening) GameEventManager.DeleteEvent(GameEventType.LevelMainSuccess, OnLevelMoved);
        isListening = false;
        StopTalking();
    }

    void OnLevelMoved(object? args) => Refresh();

    public void Refresh()
    {
        if (UserData.Instance.GetCurrentMainLevelConfig() is not { } level) return;

        txt_level.SetLocalizationText("main_botton_1", UserData.Instance.GetCurrentShowLevelNum());
        var warning = level.Difficulty_Ref?.BtnText ?? "";
        txt_level_sub.SceneObject.SetActive(warning != "");
        if (warning != "") txt_level_sub.SetLocalizationText(warning);

        obj_normal.SetActive(level.Difficulty == 1);
        obj_hard.SetActive(level.Difficulty == 2);
        obj_difficult.SetActive(level.Difficulty == 3);
    }

    public Transform? GetTargetRect(int id) => id == GameConst.LevelBtnAlias ? btn_level.Transform : null;

    public bool DoTick(int id)
    {
        if (id != GameConst.LevelBtnAlias) return false;

        shake?.Complete();
        shake = btn_level.Transform.ShakeScale(0.1f, 0.1f);
        SoundManager.Instance.PlaySound2D("coins_fly");
        VibrateHelper.VibrateByType(VibrateTypes.MediumImpact);
        return true;
    }

    protected override void OnUpdate()
    {
        if (obj_talk is null || !(TalkOn || CanTalk)) return;

        Timer += FrameTime.Delta;
        if (TalkOn && Timer >= TalkSeconds) StopTalking();
        else if (!TalkOn && Timer >= waitTime) StartTalking();
    }

    void ShowMascots(Mascot who)
    {
        obj_mascots?.SetActive(who != Mascot.None);
        obj_aniCtrl_bob?.SetActive(who == Mascot.Bob);
        obj_aniCtrl_peter?.SetActive(who == Mascot.Peter);
        obj_aniCtrl_bob_peter?.SetActive(who == Mascot.Both);
        CanTalk &= who is Mascot.Bob or Mascot.Peter;
    }

    void StartTalking()
    {
        (TalkOn, CanTalk, Timer, hasTalked) = (true, false, 0, true);
        obj_talk?.SetActive(true);
    }

    void StopTalking()
    {
        if (!TalkOn) return;

        (TalkOn, Timer) = (false, 0);
        obj_talk?.SetActive(false);
    }
}
