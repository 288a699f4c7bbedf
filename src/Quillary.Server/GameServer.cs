using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Quillary.Server.Access;
using Quillary.Server.Api;
using Quillary.Server.Publishing;
using Quillary.Server.Ranks;
using Quillary.Server.Saves;
using Quillary.Server.Storage;

namespace Quillary.Server;

/// <summary>
/// The game's server, embedded in another program and listening on a free port of 127.0.0.1. It answers only callers
/// that send <see cref="Authorization"/>, with a Host that names <see cref="Address"/>.
/// </summary>
public sealed class GameServer : IDisposable
{
    /// <summary>Where the package files lie, below <see cref="Address"/>.</summary>
    public const string CdnPath = "/cdn";

    static readonly TimeSpan ShutdownLimit = TimeSpan.FromSeconds(2);

    readonly Socket listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly CallerCheck callers;
    IHost? host;

    GameServer(ServerOptions options)
    {
        listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        listener.Listen();
        Address = $"http://{listener.LocalEndPoint}";
        callers = new CallerCheck(Address);
        Started = Task.Run(() => StartAsync(options));
    }

    public string Address { get; }

    /// <summary>The value of the Authorization header that every call must carry. It lives only as long as the server.</summary>
    public string Authorization => callers.Authorization;

    /// <summary>Completes when the server answers, or has given up and reported why.</summary>
    public Task Started { get; }

    /// <summary>
    /// Opens the port and returns at once; the rest starts in the background.
    /// Callers that connect in the meantime wait in the socket's backlog.
    /// </summary>
    public static GameServer Start(ServerOptions options) => new(options);

    public void Dispose()
    {
        // Off the caller's thread, whose synchronisation context may no longer be running.
        Task.Run(StopAsync).Wait();
        listener.Dispose();
    }

    async Task StartAsync(ServerOptions options)
    {
        try
        {
            host = Build(options);
            await host.StartAsync();
        }
        catch (Exception exception)
        {
            // Refuse the waiting callers rather than leave them hanging.
            listener.Dispose();
            options.OnError?.Invoke(exception);
        }
    }

    async Task StopAsync()
    {
        await Started;
        using var running = Interlocked.Exchange(ref host, null);
        if (running is null) return;

        using var limit = new CancellationTokenSource(ShutdownLimit);
        await running.StopAsync(limit.Token);
    }

    WebApplication Build(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel => kestrel.Listen(listener.LocalEndPoint!));

        var packages = new PackageShelf(Path.Combine(options.DataFolder, "packages"), options.ShippedPackageFolder);
        var published = new ConfigMethods(options.DataFolder, packages, Address + CdnPath, options.Time);
        var database = new Database(Path.Combine(options.DataFolder, "server.db"), SaveStore.Schema, RankStore.Schema, RankCrowd.Schema)
        {
            Checks = [SaveStore.FindDamage],
            Mends = [RankStore.Recount, SaveStore.DropDamaged],
            OnDamage = options.OnWarning,
        };
        var saves = new SaveMethods(new SaveStore(database, options.Time));
        var ranks = new RankMethods(database, options.WeekTime ?? options.Time);
        var api = new ApiEndpoint(options)
        {
            ["group"] = ConfigMethods.Group,
            ["config"] = published.Config,
            ["remoteConfig"] = published.RemoteConfig,
            ["userInfo"] = saves.UserInfo,
            ["userStore"] = saves.UserStore,
            ["userRemove"] = saves.UserRemove,
            ["rankReport"] = ranks.Report,
            ["rankUserUpdateInfo"] = ranks.UpdateInfo,
            ["rankAll"] = ranks.All,
        };

        var app = builder.Build();
        app.Use(callers.HandleAsync);
        app.MapPost("/qrlp01/v1/{method}", api.HandleAsync);
        app.MapGet(CdnPath + "/{package}/{file}", packages.SendFileAsync);
        return app;
    }

    /// <summary>Leaves Ctrl+C and the termination signal to the program around the server.</summary>
    sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
