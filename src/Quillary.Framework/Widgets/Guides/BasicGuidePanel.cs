using Quillary.Framework.Events;
using Quillary.Framework.Pools;
using Quillary.Framework.Windows;

namespace Quillary.Framework.Widgets.Guides;

/// <summary>
/// A tutorial window: it moves the hole of its <see cref="GuideMask"/> through the steps of <see cref="SetStages"/>.
/// After the last it sends GUIDE_RECORD_ with its class name and hides.
/// </summary>
public abstract class BasicGuidePanel : BaseWindow
{
    public GuideMask? guideMask;

    protected Action<int>? guideBeginAct;
    protected Action<int>? guideSuccessAct;
    protected Action<int>? guideFailedAct;

    /// <summary>Told of each press: whether it was on the target, and the step.</summary>
    protected Action<bool, int>? guidePointDown;

    int _step = -1;
    int _haveDoneStep = -1;
    int _recordPointDownIndex = -1;
    GuideStage? _currentStage;
    List<GuideStage>? _stageList;

    public int CurrentStep => _step;

    public void NextStep(object? data = null)
    {
        if (_stageList is null) return;
        _step++;
        _haveDoneStep++;
        if (_step >= _stageList.Count)
        {
            // Taps and events go on arriving while the window animates out; the guide ends only once.
            if (_step > _stageList.Count) return;
            AppEventManager.SendEvent(AppEventType.GUIDE_RECORD_, GetType().Name);
            Hide();
            return;
        }
        _currentStage = _stageList[_step];
        SetTarget();
        guideBeginAct?.Invoke(_currentStage.stageIndex);
    }

    /// <summary>Runs through all remaining steps at once.</summary>
    public void NextStep_AutoFinished()
    {
        while (_step < _stageList?.Count) NextStep();
    }

    public void OnClickGuideMask(bool onTarget)
    {
        if (_currentStage is not { } stage) return;
        if (!onTarget)
        {
            if (_recordPointDownIndex == _step) guideFailedAct?.Invoke(_step);
            return;
        }
        if (_haveDoneStep == stage.stageIndex)
        {
            stage.successAct?.Invoke();
            guideSuccessAct?.Invoke(_step);
        }
        if (stage.autoNextStep) NextStep();
    }

    /// <summary>The current target's box on the root canvas.</summary>
    public Rect GetBounds()
    {
        if (guideMask is null) Engine.Platform.Log.Error("Loss guide Mask");
        return guideMask?.Bounds ?? default;
    }

    public void ClearSteps()
    {
        ClassPool_List<GuideStage>.Push(_stageList);
        (_stageList, _currentStage) = (null, null);
        _step = _haveDoneStep = -1;
    }

    public void InitGuideData()
    {
        ClearSteps();
        _stageList = ClassPool_List<GuideStage>.Pop();
        SetStages();
    }

    /// <summary>Puts the hole over the current step's target. One that is not found leaves no hole, and any tap then succeeds.</summary>
    public void SetTarget()
    {
        if (guideMask is null || _currentStage is not { needOperateMask: true } stage) return;
        var target = string.IsNullOrEmpty(stage.targetName) ? null : SceneObject.Find(stage.targetName);
        if (target is not null) guideMask.Texture = stage.maskTexture;
        guideMask.SetTarget(target?.Transform);
    }

    /// <summary>Lists the steps through <see cref="AddStep"/>, anew for each show.</summary>
    protected abstract void SetStages();

    protected void AddStep(Texture? maskTexture = null, string tarname = "", Action? successAct = null, bool autoNextStep = true) =>
        _stageList?.Add(new GuideStage(_stageList.Count, maskTexture, tarname, successAct, autoNextStep));

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup2;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        AppEventManager.RegistEvent<bool>(AppEventType.GUIDE_CLICK_MASK_, OnClickGuideMask);
        AppEventManager.RegistEvent(AppEventType.GUIDE_NEXT_STEP, NextStep);
        guideMask?.Init(OnPressMask);
        _recordPointDownIndex = -1;
        InitGuideData();
        NextStep();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData)
    {
        base.OnAfterHide(hideData);
        ClearSteps();
        AppEventManager.DeleteEvent<bool>(AppEventType.GUIDE_CLICK_MASK_, OnClickGuideMask);
        AppEventManager.DeleteEvent(AppEventType.GUIDE_NEXT_STEP, NextStep);
    }

    void OnPressMask(bool onTarget)
    {
        _recordPointDownIndex = _step;
        guidePointDown?.Invoke(onTarget, _step);
    }
}
