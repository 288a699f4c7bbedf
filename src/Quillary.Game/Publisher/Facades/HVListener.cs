namespace Quillary.Game.Publisher.Facades;

/// <summary>Takes the library's answers on whatever thread, and hands them to a wrapper on the main one.</summary>
sealed class HVListener(string wrapperName, Action<string, HVMessage> handle) : IHVCallback
{
    public void onCommonResult(string result)
    {
        var masked = Secrets.Mask(result);
        HVLog.Info($"synMainThread {wrapperName} action in：{masked}");
        HVSdk.MainThreadEnqueue(() =>
        {
            HVLog.Info("onCommonResult:" + masked);
            if (HVMessage.Parse(result) is { } answer) handle(answer.Text("callback_function_name") ?? "", answer);
        });
    }
}
