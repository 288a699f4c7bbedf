using Quillary.Framework.Net;
using Quillary.Framework.Packages;
using Quillary.Framework.Packages.BuiltIn;
using Quillary.Server;

namespace Quillary.Desktop;

/// <summary>Points the game at the server that the settings name, and runs that server when it is the local one.</summary>
public static class ServerConnection
{
    /// <summary>Completes when the local server answers. The game does not wait for it: its early calls queue at the port.</summary>
    public static Task Started { get; private set; } = Task.CompletedTask;

    /// <summary>The local server's database and published files.</summary>
    public static string LocalFolder => Path.Combine(App.DataFolder, "server");

    static Task<GameServer>? starting;

    /// <summary>
    /// Begins the start of the local server on another thread, where the settings name it: loading its libraries took
    /// the main thread about 50 ms of the start. <see cref="Open"/> takes the server from it, or the failure to start.
    /// Settings or keys that are not allowed are left for <see cref="Open"/> and the start to report.
    /// </summary>
    public static void StartAhead()
    {
        if (starting is not null) return;
        try
        {
            CipherKeys.Current.Validate();
            if (ServerSettings.Current is { Address: ServerSettings.Local } settings) starting = Task.Run(() => StartServer(settings));
        }
        catch (SettingsException)
        {
        }
    }

    public static void Open()
    {
        var settings = ServerSettings.Current;
        var address = settings.Address switch
        {
            ServerSettings.None => null,
            ServerSettings.Local => StartLocalServer(settings),
            var url => Checked(url),
        };
        NetUrlDefine.ServerAddress = address;
        if (address is not null) PkgGameLoader.CdnUrl = address + GameServer.CdnPath;
    }

    static string StartLocalServer(ServerSettings settings)
    {
        var server = Interlocked.Exchange(ref starting, null)?.GetAwaiter().GetResult() ?? StartServer(settings);
        Started = server.Started;
        WebRequest.SendHeaderTo(server.Address, "Authorization", server.Authorization);
        EngineLoop.ShuttingDown += server.Dispose;
        return server.Address;
    }

    static GameServer StartServer(ServerSettings settings) => GameServer.Start(new ServerOptions
    {
        DataFolder = LocalFolder,
        ShippedPackageFolder = Path.Combine(App.ProgramFolder, StreamingAssetsDefine.RootFolderName),
        AppToken = settings.AppToken,
        AnswerKey = CipherKeys.Current.ServerKey,
        Time = Clock.Source,
        WeekTime = new MovedClock(Clock.Source),
        OnError = Log.Exception,
        OnWarning = Log.Warning,
    });

    /// <summary>Saves travel to this address, so plain http may not leave the machine.</summary>
    static string Checked(string url)
    {
        var isSafe = Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
        return isSafe
            ? uri!.GetLeftPart(UriPartial.Path).TrimEnd('/')
            : throw new SettingsException("server.address", "it must be \"local\", \"none\" or an https address (http only on this machine).");
    }
}
