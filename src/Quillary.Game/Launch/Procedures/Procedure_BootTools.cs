using Quillary.Framework.Effects;
using Quillary.Framework.Sound;
using Quillary.Framework.Windows;
using Quillary.Game.Ads;
using Quillary.Game.Cloud.Account;
using Quillary.Game.Home;
using Quillary.Game.Home.RedDots;
using Quillary.Game.Meta.Hearts;
using Quillary.Game.Meta.Purchases;
using Quillary.Game.Meta.PushPackage;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Starts the game's managers, in an order that they rely on. None may touch a sub-data manager yet.</summary>
public sealed class Procedure_BootTools : GameProcedure
{
    protected override async Task Run()
    {
        // The packages are ready, and the home's template asks nothing else of the start: it is made while the
        // tables are built on other threads.
        Window_Menu.MakeTemplateAhead();
        await TableHelper.InitAsync();
        LocalizationManager.Instance.Init();
        AccountManager.Instance.Init();
        UIManager.Instance.Init();
        UILogic.Instance.Init();
        TimeEventManager.Instance.Init();
        TimeManager.Instance.Init();
        CAppStateCtrl.Instance.Init();
        AdEventManager.Instance.Init();
        AdController.Instance.Init();
        PayManager.Instance.Init();
        CSceneManager.Instance.Init();
        SoundManager.Instance.Init();
        DataSaver.Instance.Init();
        ShowProxy.Instance.Init();
        PowerRecover.Instance.Init();
        RedDotManager.Instance.Init();
        CEffectManager.Instance.Init();
        IapPushPackageLogic.Instance.Init();

        await Wait.NextFrame();
        ChangeToNextState();
    }
}
