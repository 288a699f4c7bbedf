/*
 * Sends a named method to the game server as a signed form and turns whatever comes back into one
 * NetDataLoadResponse. Call and SignedForm build the form, and LoadNetConfigData passes it to
 * _LoadNetConfigData, which either refuses the call or hands it to NetLoader. A completed request
 * goes through Receive or FailureOf, and Unpack then makes the answer the caller sees. Cool-downs
 * are kept by NetRequestCoolManager and the server's time by TimeManager.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Quillary.Framework.Files;
using Quillary.Framework.Net;

namespace Quillary.Game.Cloud;

/// <summary>
/// The client of the game server. Every call is a signed form, and calls back exactly once:
/// at once when it is refused, otherwise in a later frame. Nothing is thrown.
/// </summary>
public static partial class NetHelper
{
    const string MethodVersion = "v1";

    /// <summary>Signs the fields and turns them into a form.</summary>
    public static WebForm DicToForm(Dictionary<string, object?> fields)
    {
        // Signing writes "sig" into the caller's own dictionary, so it must come before the
        // conversion. A field added later would go out unsigned, and a dictionary used twice would
        // have its old signature signed along.
        NetParameterCtrl.Instance.AddParamSignature(fields);
        return NetLoader.DicToWWWForm(fields);
    }

    /// <summary>
    /// The order of the arms matters: an error code outweighs any data that came with it, and
    /// missing data is an error too. Without an error code, {} or [] gives Nothing, while a plain
    /// value such as 0 is Normal.
    /// </summary>
    public static DataTag CheckData(NetLoadResponse? response) => response switch
    {
        null or { error_code: not NetLoadResponse.NoErrorCode } or { data: null } => DataTag.Error,
        { data: JsonObject { Count: 0 } or JsonArray { Count: 0 } } => DataTag.Nothing,
        _ => DataTag.Normal,
    };

    /// <summary>With <paramref name="checkCool"/>, an error answer starts the method's cool-down, during which it is refused.</summary>
    public static void LoadNetConfigData(string? method, string methodVer, WebForm form, LoadPriority priority,
        NetLoadTimeoutInfo timeout, bool checkCool, bool retry, Action<NetDataLoadResponse> onFinish)
    {
        _LoadNetConfigData(method, methodVer, form, priority, timeout, checkCool, retry, (result, envelope) => onFinish(Unpack(method, result, envelope)));
    }

    /// <summary>Calls a method in the configuration queue, which sets no time limit.</summary>
    static void Call(string method, (string Name, object? Value)[] own, Action<NetDataLoadResponse> onFinish, bool checkCool = false) =>
        LoadNetConfigData(method, MethodVersion, SignedForm(own), LoadPriority.Config, NetLoadTimeoutInfo.None, checkCool, retry: true, onFinish);

    static WebForm SignedForm((string Name, object? Value)[] own)
    {
        // The common fields go in first, so a field of the call with the same name replaces the
        // common one.
        var fields = NetParameterCtrl.Instance.GetDefaultParam();
        foreach (var (name, value) in own) fields[name] = value;
        return DicToForm(fields);
    }

    static void _LoadNetConfigData(string? method, string methodVer, WebForm form, LoadPriority priority,
        NetLoadTimeoutInfo timeout, bool checkCool, bool retry, Action<NetLoadResponseType, NetLoadResponse?> onFinish)
    {
        // A refusal calls back before this method returns and has no envelope. Past this point the
        // method name is neither null nor empty.
        if (ReasonNotToSend(method, checkCool) is { } refusal)
        {
            onFinish(refusal, null);
            return;
        }

        var url = new NetUrl(NetUrlDefine.UrlFormat(method!, "", methodVer).TrimEnd('?'), useCDN: false, forceUseHttp: false);
        var sentAt = Clock.Elapsed;
        Log.Info($"request time:{DateTime.Now.TimeOfDay}, Url:{url.urlContent}");
        NetLoader.Instance.LoadNetConfigData(url, form, verifyId: null, priority, timeout, retry, (request, _, _) =>
        {
            // The time runs from just before the hand-over to the loader, so any wait in its queue
            // counts as well.
            var response = new NetLoadResponse { error_msg = request.error, costTime = (Clock.Elapsed - sentAt).TotalMilliseconds };
            onFinish(request.IsSuccess ? Receive(method!, checkCool, request, response) : FailureOf(request), response);
        });
    }

    static NetLoadResponseType? ReasonNotToSend(string? method, bool checkCool)
    {
        if (string.IsNullOrEmpty(method)) return NetLoadResponseType.MethodIsNull;
        if (!App.IsNetworkReachable || NetUrlDefine.ServerAddress is null) return NetLoadResponseType.NoNetwork;
        // A cool-down that is running stops only callers that pass checkCool; null means the call
        // may go out.
        return checkCool && NetRequestCoolManager.Instance.CheckIsCool(method) ? NetLoadResponseType.MethodIsCooling : null;
    }

    static NetLoadResponseType FailureOf(NetLoadRequest request) => request.faileReason switch
    {
        LoadFailedReason.Timeout => NetLoadResponseType.Timeout,
        LoadFailedReason.NoNet => NetLoadResponseType.NoNetwork,
        _ => NetLoadResponseType.Unknown,
    };

    /// <summary>
    /// Success means that an envelope was read, not that the server agreed: without checkCool, an
    /// error code of 5 still gives Success, and the 5 travels on in errorCode. With checkCool the
    /// same answer becomes Unknown, and Unpack then drops the server's code.
    /// </summary>
    static NetLoadResponseType Receive(string method, bool checkCool, NetLoadRequest request, NetLoadResponse response)
    {
        NetConfigDataJsonParser.ParseJsonToNetConfigDataResponse(ReadBody(method, request), ref response);
        if (checkCool && CheckData(response) == DataTag.Error)
        {
            NetRequestCoolManager.Instance.RecordStartCooding(method);
            return NetLoadResponseType.Unknown;
        }

        // Whatever the server's time sets off, the caller must still get its answer.
        Log.Guard(() => TimeManager.Instance.UpdateTime(response.utcMTime));
        return NetLoadResponseType.Success;
    }

    /// <summary>A body that cannot be deciphered counts as an empty envelope.</summary>
    static string? ReadBody(string method, NetLoadRequest request)
    {
        var text = EncodingUtil.UTF8.GetString(request.bytes!);
        try
        {
            // An empty body is passed on as it is, without an attempt to decrypt it.
            return text.Length > 0 && request.IsEncrypt() ? AESCenter.Decrypt(text) : text;
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or CryptographicException)
        {
            Log.Error($"The answer to \"{method}\" cannot be deciphered: {exception.Message}");
            return null;
        }
    }

    static NetDataLoadResponse Unpack(string? method, NetLoadResponseType result, NetLoadResponse? envelope)
    {
        if (result != NetLoadResponseType.Success || envelope is null)
        {
            Log.Warning($"网络请求:{method}失败, 失败原因枚举: {result}");
            return new() { resultType = result };
        }

        // The server's code goes along even without a payload, because ReportCopy treats
        // JsonDataIsNull as an answer and reports that code. DeleteUserData reports the result
        // itself instead, which is 12.
        if (NetConfigDataJsonParser.Unwrap(envelope.data) is not { } payload)
        {
            Log.Warning($"注意网络请求:{method}加载数据为null");
            return new() { resultType = NetLoadResponseType.JsonDataIsNull, errorCode = envelope.error_code };
        }

        return new() { resultType = result, errorCode = envelope.error_code, jsonData = payload, costTime = envelope.costTime };
    }

    /// <summary>
    /// Turns the payload back into text to parse it as T. Null comes back without a payload;
    /// errorCode is not looked at, so callers have to check it themselves.
    /// </summary>
    static T? ReadRecord<T>(NetDataLoadResponse answer) where T : class =>
        answer.jsonData is { } payload ? StaticTools_parse.StrToClass<T>(payload.ToJsonString()) : null;
}
