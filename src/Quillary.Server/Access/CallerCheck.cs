using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Quillary.Server.Access;

/// <summary>
/// Lets through only the program that started the server. Any account on the machine can reach a loopback port, and
/// the signature's salt ships with the game, so each call must also carry a key that exists only in that program's
/// memory. The Host must name this very address, so that a web page cannot reach the server under a name of its own.
/// </summary>
internal sealed class CallerCheck(string address)
{
    readonly string host = new Uri(address).Authority;
    readonly byte[] expected = Encoding.ASCII.GetBytes($"Bearer {Convert.ToBase64String(RandomNumberGenerator.GetBytes(32))}");

    /// <summary>The whole Authorization header. Made afresh at each start, and never written anywhere.</summary>
    public string Authorization => Encoding.ASCII.GetString(expected);

    public async Task HandleAsync(HttpContext context, RequestDelegate next)
    {
        if (Refusal(context.Request) is not { } reason)
        {
            await next(context);
            return;
        }

        context.Response.StatusCode = StatusCodes.Status403Forbidden;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync($"This server answers only the game that started it: {reason}");
    }

    string? Refusal(HttpRequest request)
    {
        if (!string.Equals(request.Host.Value, host, StringComparison.OrdinalIgnoreCase)) return $"the request is addressed to \"{request.Host.Value}\", not to {host}.";

        var given = Encoding.ASCII.GetBytes((string?)request.Headers.Authorization ?? "");
        if (given.Length == 0) return "the request carries no key.";
        return CryptographicOperations.FixedTimeEquals(given, expected) ? null : "the request's key is wrong.";
    }
}
