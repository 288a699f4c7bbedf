using System.Net;

namespace Quillary.Engine.Platform;

/// <summary>The system's proxy, except for this machine's own addresses, which a proxy elsewhere could never reach.</summary>
internal sealed class LoopbackBypassingProxy(IWebProxy system) : IWebProxy
{
    public ICredentials? Credentials
    {
        get => system.Credentials;
        set => system.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
}
