using System.Collections;
using Quillary.Game.Launch.Splash;

namespace Quillary.Game.Launch;

/// <summary>Lets the launch go on almost at once, but keeps the splash up until the data is loaded and the home scene is ready.</summary>
[ProcedureShowOrder(2)]
public sealed class Procedure_Splash : LaunchProcedureBase
{
    const float MoveOnDelay = 0.1f;
    const float FullBar = 0.999f;

    SplashCtrl? splashCtrl;

    public override void OnEnter()
    {
        base.OnEnter();
        AppEventManager.RegistEvent<AppEventArgs.LoadData_Process>(AppEventType.LoadData_Process_, OnProcessCallBack);
        splashCtrl = World.Find<SplashCtrl>();
        if (splashCtrl == null) Log.Error("Procedure_Splash: SplashCtrl can not found!");

        MoveOnShortly().Forget();
        CloseWhenReady().Forget();
    }

    static IEnumerator CleanUp()
    {
        yield return Delay.Seconds(1);
        yield return StaticTool.ClearMemoryAsync();
        GC.Collect();
    }

    async Task MoveOnShortly()
    {
        await Wait.Seconds(MoveOnDelay);
        ChangeToNextState();
    }

    async Task CloseWhenReady()
    {
        await Wait.Until(() => CAppStateCtrl.Instance.LoadDataFinished);
        await Wait.Until(() => !splashCtrl.IsAlive() || splashCtrl.CurProcess > FullBar);
        await Wait.Until(() => CSceneManager.Instance.IsReadyOnScene(AppSetting.MenuSceneName));

        // The home stands under the splash by now; drawn once out of sight while the splash lingers, its first frame
        // on the screen no longer puts all its pictures on the card at once.
        SceneRenderer.PrepareHidden();
        await Wait.Seconds(AppSetting.EnterMenuDelayTime);
        DestroySplash();
    }

    void OnProcessCallBack(AppEventArgs.LoadData_Process progress)
    {
        if (!splashCtrl.IsAlive()) return;
        splashCtrl.targetProcess = float.Lerp(splashCtrl.defaultProcess, 1, progress.process);
    }

    void DestroySplash()
    {
        if (splashCtrl.IsAlive()) splashCtrl.PlayExitAnimation(autoDestroy: true, () => CoroutineController.DoCoroutine(CleanUp()));
        splashCtrl = null;
        AppEventManager.DeleteEvent<AppEventArgs.LoadData_Process>(AppEventType.LoadData_Process_, OnProcessCallBack);
    }
}
