/*
 * Checks who may reach the account service: which requests it answers, and who may read its files.
 * The first test sends coin updates with varied Host, Origin and Referer headers and follows the
 * balance to see whether each took effect. The second starts the server on folders in different
 * states and reads the Unix modes it leaves. Both are table-driven and put the row's inputs into
 * the comparison, so that a failure names its row.
 */
using System.Runtime.Versioning;

namespace Islands.AccountService.Tests;

/// <summary>Only the game on this machine is served: not a web page in the browser, nor another host name rebound to 127.0.0.1.</summary>
public sealed class LoopbackOnlyTests
{
    const string Email = "player@islands.test";
    const string Password = "correct horse battery";
    /// <summary>
    /// Mode 0700 for the folder and, below, 0600 for the files.
    /// </summary>
    const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    /// <summary>
    /// Mode 0755 for the folder and, below, 0644 for the file: others can read but not write.
    /// </summary>
    const UnixFileMode SharedFolder = (UnixFileMode)0b111_101_101;
    const UnixFileMode SharedFile = (UnixFileMode)0b110_100_100;

    [Fact]
    public async Task Only_a_loopback_host_with_the_port_and_no_page_elsewhere_is_served()
    {
        await using var service = await ServiceFixture.StartAsync();
        await service.Register(Email, Password);
        int port = service.Server.Address.Port;

        // Host (null: as the client sends it), Origin, Referer, status.
        (string? host, string? origin, string? referer, int status)[] cases =
        {
            (null, null, null, 200),
            ($"localhost:{port}", null, null, 200),
            ($"LocalHost:{port}", null, null, 200),
            ($"[::1]:{port}", null, null, 200),
            (null, $"http://127.0.0.1:{port}", null, 200),
            (null, "http://localhost:8080", $"http://localhost:8080/shop", 200),
            (null, null, $"https://[::1]:{port}/", 200),
            ("evil.example", null, null, 403),
            ($"evil.example:{port}", null, null, 403),
            ($"localhost.evil.example:{port}", null, null, 403),
            ($"127.0.0.2:{port}", null, null, 403),
            ("127.0.0.1", null, null, 403),
            ($"127.0.0.1:{port + 1}", null, null, 403),
            (null, "http://evil.example", null, 403),
            (null, $"http://127.0.0.1.evil.example:{port}", null, 403),
            (null, "null", null, 403),
            (null, "", null, 403),
            (null, "file://127.0.0.1/page.html", null, 403),
            (null, null, "http://evil.example/page.html", 403),
            (null, $"http://127.0.0.1:{port}", "http://evil.example/page.html", 403),
        };
        int coins = 0;
        // The counter holds the balance the account should have. The first seven rows are served
        // and raise it to 7; the eighth sends 8, gets 403 and takes the counter back to 7, so the
        // sign-in must read "1/7".
        foreach (var (host, origin, referer, status) in cases)
        {
            int sent = ++coins;
            var request = new HttpRequestMessage(HttpMethod.Post, service.Url(AccountServer.CoinsPath))
            {
                Content = new FormUrlEncodedContent([new("userEmail", Email), new("userCoins", sent.ToString())]),
            };
            // The connection still goes to the fixture's own address; only the header changes, as
            // when a foreign host name resolves to this machine.
            if (host != null) request.Headers.Host = host;
            // Added without validation, so that odd values such as the empty string reach the
            // server as written.
            if (origin != null) request.Headers.TryAddWithoutValidation("Origin", origin);
            if (referer != null) request.Headers.TryAddWithoutValidation("Referer", referer);
            var (got, body, _) = await service.SendAsync(request);
            // A refused request has an empty body, not the "0" of a refused update.
            Assert.Equal((host, origin, referer, status, status == 200 ? "1" : ""), (host, origin, referer, got, body));
            if (status != 200) coins--;
            Assert.Equal($"1/{coins}", (await service.SignIn(Email, Password)).body);
        }
        // The log names the header that failed, which shows that each of the three checks refused
        // something.
        Assert.Contains("/r/uc.php: 403 Host not on this machine", service.Log.ToString());
        Assert.Contains("/r/uc.php: 403 Origin not on this machine", service.Log.ToString());
        Assert.Contains("/r/uc.php: 403 Referer not on this machine", service.Log.ToString());
    }

    /// <summary>
    /// Unix file modes cannot be set on Windows; the platform attribute tells the analyzer that the
    /// calls below do not run there.
    /// </summary>
    [UnixFact, UnsupportedOSPlatform("windows")]
    public async Task The_folder_and_the_files_are_the_owners_alone()
    {
        string root = Directory.CreateTempSubdirectory("islands-accounts-test-").FullName;

        // A folder made by an older version, readable by everyone; one that holds more than the accounts is not ours to tighten.
        (string name, bool existed, bool otherFile, UnixFileMode folder)[] cases =
        {
            ("new", false, false, OwnerFolder),
            ("older", true, false, OwnerFolder),
            ("shared", true, true, SharedFolder),
        };
        foreach (var (name, existed, otherFile, folder) in cases)
        {
            // Two levels below the root, so in the "new" row the start has to create the parent
            // folder too.
            string dir = Path.Combine(root, name, "accounts");
            string db = Path.Combine(dir, AccountStore.FileName);
            if (existed)
            {
                // A first start and stop leaves a real database, whose modes are then widened. The
                // second start has to tighten what it finds, not just what it creates.
                await (await AccountServer.StartAsync(dir, 0, TextWriter.Null)).DisposeAsync();
                File.SetUnixFileMode(dir, SharedFolder);
                File.SetUnixFileMode(db, SharedFile);
                if (otherFile) File.WriteAllText(Path.Combine(dir, "notes.txt"), "the player's own");
            }
            // The modes are read while the server runs, because SQLite can delete its companion
            // files when the last connection closes.
            await using (var server = await AccountServer.StartAsync(dir, 0, TextWriter.Null))
            {
                string[] files = [db, .. AccountStore.CompanionSuffixes.Select(s => db + s)];
                Assert.All(files, f => Assert.True(File.Exists(f), f));
                Assert.Equal((name, folder), (name, File.GetUnixFileMode(dir)));
                // The files are held to 0600 in each row, even in "shared", where the folder keeps
                // its 0755.
                foreach (string file in files) Assert.Equal((name, file, OwnerFile), (name, file, File.GetUnixFileMode(file)));
            }
        }
        Directory.Delete(root, recursive: true);
    }
}
