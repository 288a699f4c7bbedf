using Quillary.Framework.Sound;
using Quillary.Framework.Widgets.Bars;

namespace Quillary.Game.Level.Hud;

/// <summary>
/// The bar that drains until a combo ends, and the praise that appears over each cleared shelf. A new word of praise
/// sends the one still showing away, so that quick clears never pile words on each other.
/// </summary>
public sealed class LevelUIComboComp : LevelDynamicUIComp
{
    const int EffectMilliseconds = 1000;
    const int LeavingMilliseconds = 150;
    const float EffectRise = 0.2f;

    public Transform trComboEffectRoot = null!;

    /// <summary>Holds an inactive template for each effect that the combo table names.</summary>
    public Transform trComboEffectTemplateRoot = null!;

    public LocalizationAgent t2dCombo = null!;
    public Animator animatorCombo = null!;
    public CustomProgressBar comboBar = null!;

    /// <summary>What the bar shows while there is no combo, so that an empty bar still says what it is for.</summary>
    public SceneObject? obj_comboIdle;

    readonly List<LevelComboItem> _combos = [];

    public override void Init()
    {
        base.Init();
        t2dCombo.SetGetShowStringFunc((key, count) => $"{DataHelper.GetLocalizationText(key)} {DataHelper.GetLocalizationText("count_times", count[0])}");
    }

    public override void Clear()
    {
        base.Clear();
        while (_combos.Count > 0) Retire(_combos[^1]);
    }

    public override void OnUpdate() => UpdateComboBar();

    public override bool CanShow() => true;

    public override void RegisterEvent() => GameEventManager.RegistEvent<GameEventArgs.LevelComboInfoUpdateArgs>(GameEventType.LevelComboInfoUpdate, OnReceiveComboUpdate);

    public override void DeleteEvent() => GameEventManager.DeleteEvent<GameEventArgs.LevelComboInfoUpdateArgs>(GameEventType.LevelComboInfoUpdate, OnReceiveComboUpdate);

    public override void Show() => RefreshComboCount();

    public override IEnumerable<SceneObject> Templates
    {
        get
        {
            var templates = new List<SceneObject>();
            foreach (var template in trComboEffectTemplateRoot.Children) templates.Add(template.SceneObject);
            return templates;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var template in trComboEffectTemplateRoot.Children) ObjPool.Instance.Clear(template.SceneObject);
    }

    void UpdateComboBar()
    {
        var info = Level.LevelInfo;
        comboBar.FillAmount = info.GetComboConfig() is { Duration: > 0 } combo ? Math.Clamp(info.ComboTime / combo.Duration, 0, 1) : 0;
        if (info.ComboCount == 0) RefreshComboCount();
    }

    void RefreshComboCount()
    {
        var count = Level.LevelInfo.ComboCount;
        t2dCombo.SceneObject.SetActive(count != 0);
        obj_comboIdle?.SetActive(count == 0);
        if (count == 0) return;
        t2dCombo.SetText("combo_text", count);
        animatorCombo.Play("start");
        Level.LevelSfx.PlaySceneUISfx(TableConst.ComboUIShowSfxId, animatorCombo.Transform.Position, isUIWorldPos: true);
    }

    void OnReceiveComboUpdate(GameEventArgs.LevelComboInfoUpdateArgs update)
    {
        RefreshComboCount();
        PlayComboAnim(update.Bounds);
    }

    void PlayComboAnim(Rect bounds)
    {
        if (Level.LevelInfo.GetComboConfig() is not { } combo) return;
        if (trComboEffectTemplateRoot.Find(combo.Effect) is not { } template)
        {
            Log.Error($"The HUD has no combo effect named '{combo.Effect}'.");
            return;
        }

        foreach (var shown in _combos.Where(each => !each.IsLeaving).ToList()) SendAway(shown);
        var effect = ObjPool.Instance.Pop<LevelComboItem>(template.SceneObject, trComboEffectRoot);
        var place = StaticTool.World2UIAnchorPos((bounds.Center + new Vector2(0, EffectRise)).WithZ(), trComboEffectRoot);

        // A word over a shelf at the screen's edge would be cut off.
        var reach = MathF.Max(0, (trComboEffectRoot.Width - template.Width) / 2);
        effect.Transform.LocalPosition = new(Math.Clamp(place.X, -reach, reach), place.Y, 0);
        effect.Init();
        effect.Show();
        effect.TimerId = LightTimerMgr.Instance.Delay(EffectMilliseconds, () => Retire(effect), TimerGroup.LevelMainWindow);
        _combos.Add(effect);
        if (combo.Audio != "") SoundManager.Instance.PlaySound2D(combo.Audio);
    }

    void SendAway(LevelComboItem effect)
    {
        LightTimerMgr.Instance.RemoveTimer(effect.TimerId);
        effect.Hide(LeavingMilliseconds / 1000f);
        effect.TimerId = LightTimerMgr.Instance.Delay(LeavingMilliseconds, () => Retire(effect), TimerGroup.LevelMainWindow);
    }

    // The timer ends with the effect: left running, it would put the effect into the pool a second time.
    void Retire(LevelComboItem effect)
    {
        LightTimerMgr.Instance.RemoveTimer(effect.TimerId);
        _combos.Remove(effect);
        ObjPool.Instance.Push(effect.SceneObject);
    }
}
