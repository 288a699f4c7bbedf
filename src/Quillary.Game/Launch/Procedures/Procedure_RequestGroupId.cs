/*
 * Keeps a group id that is already stored, and otherwise asks the server and holds the launch
 * until OnAnswer has stored an id and cleared the waiting flag.
 */
using Quillary.Game.Cloud;

namespace Quillary.Game.Launch.Procedures;

/// <summary>Puts a new player into an A/B group: the one the server names, or else a random one.</summary>
public sealed class Procedure_RequestGroupId : GameProcedure
{
    const int GroupCount = 100;

    bool WaitResponse_GroupId;

    protected override async Task Run()
    {
        if (GlobalData.UserGroupId != -1)
        {
            ChangeToNextState();
            return;
        }

        // Raised before the request, so that an answer given within the call itself still ends the
        // wait.
        WaitResponse_GroupId = true;
        NetHelper.RequestGroupId(OnAnswer);
        await Wait.While(() => WaitResponse_GroupId);
        ChangeToNextState();
        StatisticsHelper.Send_AppFirstLaunch(StatisticsHelper.Action_AppFirstLaunch.first_open);
    }

    void OnAnswer(NetLoadResponseType result, int id)
    {
        var answered = result == NetLoadResponseType.Success;
        // Valid ids run from 0 to 99; an answer of 100 is replaced by a random id, just as a
        // failed request is.
        var valid = answered && id is >= 0 and < GroupCount;
        GlobalData.UserGroupId = valid ? id : RandomTools.GetRandom(0, GroupCount);

        if (valid) Log.Info("收到服务器GroupId: " + id);
        else if (answered) Log.Error("收到服务器GroupId, 但是值无效: " + id);
        else Log.Warning("没有收到服务器GroupId, 由本地随机生成: " + GlobalData.UserGroupId);

        WaitResponse_GroupId = false;
        GameEventManager.SendEvent(GameEventType.Data_GroupId, null);
    }
}
