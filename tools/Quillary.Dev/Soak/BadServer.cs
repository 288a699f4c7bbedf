using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillary.Dev.Soak;

/// <summary>A server on loopback that fails every request in one way.</summary>
sealed class BadServer : IDisposable
{
    static readonly string[] wrongShapes = ["null", "[]", "{}", "7", """{"code":0}""", """{"code":0,"data":[]}""", """{"code":0,"data":"x"}""", """{"code":{},"data":null}"""];

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stopping = new();
    readonly Fault fault;
    readonly Random random;

    public BadServer(Fault fault, int seed)
    {
        (this.fault, random) = (fault, new Random(seed));
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}";
        if (fault == Fault.Down) listener.Stop();
        else _ = AcceptAsync();
    }

    public enum Fault { Down, Silent, Slow, HangsUp, NotHttp, Failing, Noise, EncipheredNoise, WrongJson }

    public string Address { get; }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    static byte[] Http(byte[] body, int status = 200, string headers = "") =>
        [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Bad\r\n{headers}Connection: close\r\nContent-Length: {body.Length}\r\n\r\n"), .. body];

    async Task AcceptAsync()
    {
        while (true) _ = ServeAsync(await listener.AcceptSocketAsync(stopping.Token), Answer());
    }

    byte[] Answer()
    {
        var noise = new byte[16 * random.Next(1, 40)];
        random.NextBytes(noise);
        return fault switch
        {
            Fault.NotHttp => noise,
            Fault.HangsUp => Http(noise)[..^8],
            Fault.Failing => Http("<html>Down for repairs</html>"u8.ToArray(), status: 503),
            Fault.EncipheredNoise => Http(Encoding.ASCII.GetBytes(Convert.ToBase64String(noise)), headers: "is-encryption: true\r\n"),
            Fault.WrongJson => Http(Encoding.ASCII.GetBytes(wrongShapes[random.Next(wrongShapes.Length)])),
            _ => Http(noise),
        };
    }

    async Task ServeAsync(Socket client, byte[] answer)
    {
        using var stream = new NetworkStream(client, ownsSocket: true);
        if (fault == Fault.Silent) await Task.Delay(Timeout.Infinite, stopping.Token);
        foreach (var piece in answer.Chunk(fault == Fault.Slow ? 8 : answer.Length))
        {
            await Task.Delay(fault == Fault.Slow ? 200 : 20, stopping.Token);
            await stream.WriteAsync(piece, stopping.Token);
        }

        // Closing with the request unread would reset the connection before the answer is taken.
        client.Shutdown(SocketShutdown.Send);
        await stream.CopyToAsync(Stream.Null, stopping.Token);
    }
}
