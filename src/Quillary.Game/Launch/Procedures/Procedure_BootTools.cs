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
    /// <summary>
    /// What a frame under the splash may spend on the managers' starts: one after another they took 13-37 ms, which held
    /// one frame of the splash's bar that long; a few to a frame they let it move on.
    /// </summary>
    const float FrameShare = 0.008f;

    /// <summary>The managers, in the order that they start in.</summary>
    static readonly Action[] managers =
    [
        static () => LocalizationManager.Instance.Init(),
        static () => AccountManager.Instance.Init(),
        static () => UIManager.Instance.Init(),
        static () => UILogic.Instance.Init(),
        static () => TimeEventManager.Instance.Init(),
        static () => TimeManager.Instance.Init(),
        static () => CAppStateCtrl.Instance.Init(),
        static () => AdEventManager.Instance.Init(),
        static () => AdController.Instance.Init(),
        static () => PayManager.Instance.Init(),
        static () => CSceneManager.Instance.Init(),
        static () => SoundManager.Instance.Init(),
        static () => DataSaver.Instance.Init(),
        static () => ShowProxy.Instance.Init(),
        static () => PowerRecover.Instance.Init(),
        static () => RedDotManager.Instance.Init(),
        static () => CEffectManager.Instance.Init(),
        static () => IapPushPackageLogic.Instance.Init(),
    ];

    protected override async Task Run()
    {
        // The packages are ready, and the home's template asks nothing else of the start: it is made while the
        // tables are built on other threads.
        Window_Menu.MakeTemplateAhead();
        await TableHelper.InitAsync();
        foreach (var start in managers)
        {
            await Wait.IfFrameSpent(FrameShare);
            start();
        }

        await Wait.NextFrame();
        ChangeToNextState();
    }
}
