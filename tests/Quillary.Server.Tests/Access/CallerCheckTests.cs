/*
 * Checks that the server answers only requests that carry its own key and are addressed to its own
 * address. A copy is stored with the rightful key, then forged requests vary either the
 * Authorization or the Host header, and each must be refused with a reason that leaks nothing of
 * the copy. The second test applies the same rule to package downloads and to a key kept from
 * before a restart.
 */
using System.Net;

namespace Quillary.Tests.Access;

public sealed class CallerCheckTests : IDisposable
{
    const string User = "4711";

    readonly ServerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public async Task Another_program_on_the_machine_can_neither_read_nor_change_a_copy()
    {
        await rig.Call("userStore", Store("mine"));
        // Swapping the last four characters keeps the length and the start of the real key, so
        // only a comparison of the whole value can tell the two apart.
        var otherKey = rig.Server.Authorization[..^4] + "AAA=";
        (string? Authorization, string? Host, string Reason)[] forgeries =
        [
            ("", null, "carries no key"),
            ("Bearer", null, "key is wrong"),
            (otherKey, null, "key is wrong"),
            ("Basic " + rig.Server.Authorization, null, "key is wrong"),
            (null, "attacker.example", "addressed to \"attacker.example\""),
            (null, $"localhost:{new Uri(rig.Server.Address).Port}", "addressed to"),
            (null, "127.0.0.1", "addressed to"),
        ];

        foreach (var (authorization, host, reason) in forgeries)
        {
            foreach (var (method, fields) in (ValueTuple<string, (string, object?)[]>[])[("userInfo", Info), ("userStore", Store("forged")), ("userRemove", [("zrid", User)])])
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, $"{rig.Server.Address}/qrlp01/v1/{method}")
                {
                    Content = new FormUrlEncodedContent(ServerRig.Signed(fields)),
                };
                // A null authorization leaves the header out, and ServerRig.Send then adds the
                // real key, so those rows test the Host alone.
                if (authorization is not null) request.Headers.TryAddWithoutValidation("Authorization", authorization);
                if (host is not null) request.Headers.Host = host;
                using var answer = await rig.Send(request);

                var text = await answer.Content.ReadAsStringAsync();
                // The case stands on both sides so that a failure shows which method and headers
                // it came from.
                Assert.Equal((method, authorization, host, HttpStatusCode.Forbidden), (method, authorization, host, answer.StatusCode));
                Assert.Contains(reason, text);
                Assert.DoesNotContain("mine", text);
            }
        }

        // The forged uploads set force to 1, so one that got through would have replaced "mine"
        // whatever its version.
        Assert.Equal("mine", (string?)(await rig.Call("userInfo", Info))["data"]!["game_data"]!["root"]!["Item"]);
    }

    [Fact]
    public async Task The_packages_too_go_only_to_the_game_and_each_start_has_a_new_key()
    {
        rig.Write("shipped/Config/Config.version", "7");
        Assert.Equal("7", await rig.Download("/cdn/Config/Config.version"));
        // A client of its own is needed here, because ServerRig.Send adds the key to a request
        // that has none.
        using (var anonymous = new HttpClient(new SocketsHttpHandler { UseProxy = false }))
        {
            using var answer = await anonymous.GetAsync(rig.Server.Address + "/cdn/Config/Config.version");
            Assert.Equal(HttpStatusCode.Forbidden, answer.StatusCode);
        }

        // Restart replaces rig.Server, so the old key has to be read before it.
        var first = rig.Server.Authorization;
        rig.Restart();
        Assert.NotEqual(first, rig.Server.Authorization);
        using var stale = new HttpRequestMessage(HttpMethod.Get, rig.Server.Address + "/cdn/Config/Config.version");
        stale.Headers.TryAddWithoutValidation("Authorization", first);
        Assert.Equal(HttpStatusCode.Forbidden, (await rig.Send(stale)).StatusCode);
    }

    static (string, object?)[] Info => [("zrid", User), ("data_type", 1), ("data_ver", 1)];

    static (string, object?)[] Store(string item) =>
        [("zrid", User), ("device", "desk"), ("version", 0), ("force", 1), ("game_data", $$$"""{"root":{"Item":"{{{item}}}"}}"""), ("data_ver", 1)];
}
