using System.Net.Sockets;
using System.Text;

namespace Quillary.Tests.Api;

/// <summary>
/// Forms whose body never arrives whole, because the caller goes or the server stops under them. Neither is a failure
/// of the server, and neither may reach the error report.
/// </summary>
public sealed class TornRequestTests : IDisposable
{
    const int Missing = 500;

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public async Task A_caller_that_leaves_in_the_middle_of_its_form_is_no_server_failure()
    {
        await rig.Server.Started;
        await Parallel.ForAsync(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (round, _) =>
        {
            // Closed at once or a little later, politely or with a reset, before or after the headers end.
            using var caller = await Connect(cut: round % 50);
            if (round % 3 == 0) await Task.Delay(5);
            if (round % 2 == 0) caller.LingerState = new LingerOption(true, 0);
            caller.Close();
        });

        Assert.Null((await rig.Call("group"))["errorCode"]);
        await Task.Delay(200);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public async Task A_form_still_arriving_when_the_server_stops_is_no_server_failure()
    {
        // Callers that keep sending a byte at a time hold the stop to its limit, and are then cut off.
        await rig.Server.Started;
        using var stop = new CancellationTokenSource();
        var callers = new List<Socket>();
        for (var caller = 0; caller < 6; caller++) callers.Add(await Connect(cut: 0));
        var trickles = callers.Select(caller => Trickle(caller, stop.Token)).ToList();
        rig.Restart();
        await stop.CancelAsync();
        await Task.WhenAll(trickles);
        foreach (var caller in callers) caller.Dispose();

        // Callers that send their body in pieces, while the server stops and starts again under them.
        using var traffic = new CancellationTokenSource();
        var busy = Enumerable.Range(0, 16).Select(first => Task.Run(async () =>
        {
            for (var round = first; !traffic.IsCancellationRequested; round += 16)
            {
                try
                {
                    using var caller = await Connect(cut: round % 50);
                    var rest = Encoding.ASCII.GetBytes(new string('a', Missing + (round % 50)));
                    for (var sent = 0; sent < rest.Length; sent += 100) await caller.SendAsync(rest.AsMemory(sent, Math.Min(100, rest.Length - sent)));
                    if (round % 2 == 0) caller.LingerState = new LingerOption(true, 0);
                }
                catch (SocketException)
                {
                }
            }
        })).ToList();
        for (var restart = 0; restart < 8; restart++)
        {
            await Task.Delay(100);
            rig.Restart();
            await rig.Server.Started;
        }

        await traffic.CancelAsync();
        await Task.WhenAll(busy);
        Assert.Null((await rig.Call("group"))["errorCode"]);
        await Task.Delay(200);
        Assert.Empty(rig.Errors);
    }

    /// <summary>Sends the rest of the body a byte at a time, until it is stopped or the connection goes.</summary>
    static async Task Trickle(Socket caller, CancellationToken stop)
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await caller.SendAsync("a"u8.ToArray(), SocketFlags.None, stop);
                await Task.Delay(5, stop);
            }
        }
        catch (Exception exception) when (exception is SocketException or OperationCanceledException)
        {
        }
    }

    /// <summary>A connection that has sent a signed form but for its last <see cref="Missing"/> bytes, and <paramref name="cut"/> more.</summary>
    async Task<Socket> Connect(int cut)
    {
        var address = new Uri(rig.Server.Address);
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        await socket.ConnectAsync(address.Host, address.Port);
        var form = string.Concat(ServerRig.Signed().Select(field => $"{field.Key}={field.Value}&"));
        var head = $"POST /qrlp01/v1/group HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: {rig.Server.Authorization}\r\n"
            + $"Content-Type: application/x-www-form-urlencoded\r\nContent-Length: {form.Length + Missing}\r\n\r\n";
        var bytes = Encoding.ASCII.GetBytes(head + form);
        await socket.SendAsync(bytes.AsMemory(0, bytes.Length - cut));
        return socket;
    }
}
