using Quillary.Framework.Packages;
using Quillary.Game.Cloud;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Asks the server for its configuration, and goes on without it when the answer is slow.</summary>
public sealed class Procedure_RequestNetConfig : GameProcedure
{
    const float MaxWaitSeconds = 2;

    bool waitResponse;
    bool isFinish;
    float startTime;

    /// <summary>Whether a usable answer has arrived, in time or not.</summary>
    public bool success { get; private set; }

    protected override async Task Run()
    {
        PkgGameLoader.Instance.Init();
        ServerConfig.Instance.Init();
        StatisticsHelper.Send_AppLaunch(StatisticsHelper.Action_AppLaunch.app_launch);

        waitResponse = true;
        isFinish = success = false;
        startTime = FrameTime.RealNow;
        NetHelper.RequestGameConfig(OnAnswer);
        await Wait.Until(() => !waitResponse || FrameTime.RealNow - startTime > MaxWaitSeconds);
        isFinish = true;
        ChangeToNextState();
    }

    void OnAnswer(NetLoadResponseType result, List<PkgConfig>? packages)
    {
        waitResponse = false;
        if (result != NetLoadResponseType.Success || packages == null)
        {
            Log.Warning($"The net configuration did not arrive: {result}");
            return;
        }

        Log.Info($"The net configuration lists {packages.Count} packages.");

        // A late list serves the next launch only: this run's packages are already being checked.
        if (!isFinish)
        {
            foreach (var package in packages) PkgGameLoader.Instance.UpdateConfig(package);
        }

        PkgGameLoader.Instance.UpdateRemotePackageConfigs(packages);
        success = true;
        StatisticsHelper.Send_AppLaunch(StatisticsHelper.Action_AppLaunch.config_success, MillisecondsSince(startTime));
    }
}
