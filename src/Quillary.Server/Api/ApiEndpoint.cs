using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Quillary.Server.Api;

/// <summary>
/// Takes a signed form to its method and sends back the envelope. Errors travel inside the envelope
/// with status 200, because the game does not read the body of any other status.
/// </summary>
internal sealed class ApiEndpoint(ServerOptions options)
{
    const int MaxBodyBytes = 2 * 1024 * 1024;

    readonly Dictionary<string, Func<ApiRequest, ApiAnswer>> methods = [];

    public Func<ApiRequest, ApiAnswer> this[string method]
    {
        set => methods[method] = value;
    }

    public async Task HandleAsync(HttpContext context)
    {
        var start = Stopwatch.GetTimestamp();
        var answer = await AnswerAsync(context);
        var body = answer.ToEnvelope(options.Time.GetUtcNow(), Stopwatch.GetElapsedTime(start));
        context.Response.ContentType = "application/json; charset=utf-8";
        if (options.AnswerKey is { } key)
        {
            body = Encipher(body, key);
            context.Response.ContentType = "text/plain";
            context.Response.Headers["is-encryption"] = "true";
        }

        context.Response.ContentLength = Encoding.UTF8.GetByteCount(body);
        await context.Response.WriteAsync(body);
    }

    async Task<ApiAnswer> AnswerAsync(HttpContext context)
    {
        try
        {
            var request = new ApiRequest(await ReadFormAsync(context), options.AppToken);
            return methods.TryGetValue((string)context.Request.RouteValues["method"]!, out var method)
                ? method(request)
                : throw new ApiException(ErrorCode.NoSuchMethod, "There is no such method.");
        }
        catch (ApiException refusal)
        {
            if (refusal.InnerException is { } cause) options.OnError?.Invoke(cause);
            return new ApiAnswer(null, refusal.Code, refusal.Message);
        }
        catch (Exception exception)
        {
            options.OnError?.Invoke(exception);
            return new ApiAnswer(null, ErrorCode.ServerFailure, "The server failed.");
        }
    }

    static async Task<IFormCollection> ReadFormAsync(HttpContext context)
    {
        // A declared length is refused before the limit is set: the unread body is then drained and the caller
        // gets the answer, where the limit would reset the connection under it.
        if (context.Request.ContentLength > MaxBodyBytes) throw TooLarge();
        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxBodyBytes;
        try
        {
            return await context.Request.ReadFormAsync();
        }
        catch (BadHttpRequestException exception) when (exception.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw TooLarge();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or InvalidOperationException or OperationCanceledException)
        {
            throw new ApiException(ErrorCode.BadRequest, "The body is not a form.");
        }
    }

    static ApiException TooLarge() => new(ErrorCode.BodyTooLarge, "The request is too large.");

    /// <summary>Base64 of a random IV followed by the AES-CBC cipher text.</summary>
    static string Encipher(string text, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return Convert.ToBase64String([.. aes.IV, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV)]);
    }
}
