using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Quillary.Server.Api;

namespace Quillary.Server.Publishing;

/// <summary>
/// The methods "group", "config" and "remoteConfig". They serve "config.json" and the table overrides
/// ("tables/TbGlobal.json" and so on) of the server's folder, read anew for every call. The battle pass's seasons
/// are generated around the server's today unless a season table is published.
/// </summary>
internal sealed class ConfigMethods(string folder, PackageShelf packages, string cdnUrl, TimeProvider time)
{
    const int GroupCount = 100;
    const int BuiltInPackage = 1;
    const int OptionalPackage = 2;

    public static ApiAnswer Group(ApiRequest request) => new(new JsonObject { ["groupId"] = Random.Shared.Next(GroupCount) });

    public ApiAnswer Config(ApiRequest request)
    {
        request.Int("group_id", min: -1, max: GroupCount - 1);
        var release = ReleaseConfig.Read(Path.Combine(folder, "config.json"));
        var packageList = packages.List().Select((package, index) => new JsonObject
        {
            ["id"] = index + 1,
            ["package_name"] = package.Name,
            ["package_version"] = package.Version,
            ["asset_path"] = package.Name,
            ["package_type"] = package.IsShipped ? BuiltInPackage : OptionalPackage,
        });

        return new ApiAnswer(new JsonObject
        {
            ["cdnurl"] = cdnUrl,
            ["config_package"] = new JsonArray([.. packageList]),
            ["config_ab"] = release.AbValues?.ToJsonString() ?? "{}",
            ["config_version"] = new JsonObject { ["game_version"] = release.GameVersion, ["min_game_version"] = release.MinGameVersion },
        });
    }

    public ApiAnswer RemoteConfig(ApiRequest request)
    {
        request.Int("data_ver");
        var tableFolder = Path.Combine(folder, "tables");
        var tables = new JsonObject();
        if (Directory.Exists(tableFolder))
        {
            foreach (var file in Directory.GetFiles(tableFolder, "*.json").Order(StringComparer.Ordinal))
            {
                tables[Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file);
            }
        }

        if (!tables.Any(table => string.Equals(table.Key, PassSeasons.Table, StringComparison.OrdinalIgnoreCase)))
        {
            tables[PassSeasons.Table] = PassSeasons.Rows(DateOnly.FromDateTime(time.GetUtcNow().UtcDateTime));
        }

        return new ApiAnswer(new JsonObject { ["data_ver"] = VersionOf(tables), ["config"] = tables });
    }

    /// <summary>A digest of the content. Never 0, which to the game means that it has stored nothing.</summary>
    static int VersionOf(JsonObject tables)
    {
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(tables.ToJsonString()));
        return Math.Max(1, BinaryPrimitives.ReadInt32LittleEndian(digest) & int.MaxValue);
    }
}
