/*
 * Passes lookups on to the ServerConfig singleton; ServerConfigReady is false while no instance
 * exists or no map has arrived.
 */
namespace Quillary.Game.Cloud;

/// <summary>Static access to <see cref="ServerConfig"/>.</summary>
public static class ServerConfigHelper
{
    public static bool ServerConfigReady() => ServerConfig.InstanceNotAutoCreate is { isReceivedConfig: true };

    public static string? GetConfig(string? key) => ServerConfig.Instance.GetConfig(key);

    public static bool ContainKey(string? key) => ServerConfig.Instance.ContainKey(key);
}
