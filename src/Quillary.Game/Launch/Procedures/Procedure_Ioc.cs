namespace Quillary.Game.Launch.Procedures;

/// <summary>Registers the services through which the framework reaches the game.</summary>
public sealed class Procedure_Ioc : GameProcedure
{
    protected override async Task Run()
    {
        IocCtrl.Instance.Register<IDataManager, DataManager>();
        IocCtrl.Instance.Register<IOffsetTime, OffsetTimer>();
        IocCtrl.Instance.Register<ILocalizationText, Localization_Ioc>();
        await Wait.NextFrame();
        ChangeToNextState();
    }
}
