/*
 * Tracks a cooling period per server method: RecordStartCooding starts it, CheckIsCool asks for
 * it, and a routine started in OnInit counts the entries down.
 */
using System.Collections;

namespace Quillary.Framework.Net;

/// <summary>Keeps a server method from being called again for five minutes of game time after it went wrong.</summary>
public sealed class NetRequestCoolManager : ComponentSingleton<NetRequestCoolManager>
{
    public const int coolTime_Second_Default = 300;

    readonly Dictionary<string, MethodInfo> m_methodDic = [];

    public bool CheckIsCool(string method) => GetOrAddMethodInfo(method).IsCooling;

    public void RecordStartCooding(string method) => GetOrAddMethodInfo(method).StartCooling();

    public MethodInfo GetOrAddMethodInfo(string method)
    {
        // The first question about a method creates its entry, so callers never get null.
        if (!m_methodDic.TryGetValue(method, out var info)) m_methodDic[method] = info = new MethodInfo(coolTime_Second_Default);
        return info;
    }

    protected override void OnInit()
    {
        base.OnInit();
        StartRoutine(CountSeconds());
    }

    IEnumerator CountSeconds()
    {
        var second = StaticTool.GetYieldInstruction(1);
        while (true)
        {
            // The step of 1 must match the one second wait below, or the 300 would no longer mean
            // seconds.
            foreach (var info in m_methodDic.Values) info.CheckTimer(1);
            yield return second;
        }
    }
}
