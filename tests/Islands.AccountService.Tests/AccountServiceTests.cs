/*
 * Drives the account service over HTTP and checks its replies, its log and the files it leaves.
 * Each test but the last starts its own ServiceFixture and works on accounts it registers there;
 * the last starts AccountServer directly on a folder it has spoilt. Well-formed requests are
 * answered with status 200 and a short text: "0" for refused, "1" for accepted, and "1/balance"
 * for a sign-in. Malformed ones get a 4xx status instead. Tests that must show nothing changed end
 * with a sign-in, because its reply carries the stored balance.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;

namespace Islands.AccountService.Tests;

public sealed class AccountServiceTests
{
    /// <summary>
    /// Written in lower case, so that rows with other casing show that an address is matched
    /// without regard to case.
    /// </summary>
    const string Email = "player@islands.test";
    const string Password = "correct horse battery";

    [Fact]
    public async Task Accounts_register_sign_in_and_keep_their_balance()
    {
        await using var service = await ServiceFixture.StartAsync();

        // A refusal is still status 200 with a text body. The whole tuple is compared here and on
        // the next line; the later calls look at the body alone.
        Assert.Equal((200, "0", "text/plain"), await service.SignIn(Email, Password));
        Assert.Equal((200, "1", "text/plain"), await service.Register(Email, Password));
        // A new account starts at balance 0. After the update to 250 the same sign-in must read
        // "1/250", which the table below expects.
        Assert.Equal("1/0", (await service.SignIn(Email, Password)).body);
        Assert.Equal("1", (await service.UpdateCoins(Email, "250")).body);

        (string email, string password, string reply)[] cases =
        {
            (Email, Password, "1/250"),
            ("PLAYER@Islands.TEST", Password, "1/250"),
            (Email, "wrong", "0"),
            (Email, Password.ToUpperInvariant(), "0"),
            ("nobody@islands.test", Password, "0"),
            (Email, "", "0"),
        };
        // The inputs stand on both sides of the comparison, so a failing row names itself in the
        // message.
        foreach (var (email, password, reply) in cases)
            Assert.Equal((email, password, reply), (email, password, (await service.SignIn(email, password)).body));
    }

    [Fact]
    public async Task Registration_accepts_a_retry_and_refuses_what_it_cannot_keep()
    {
        await using var service = await ServiceFixture.StartAsync();
        Assert.Equal("1", (await service.Register(Email, Password)).body);
        // A balance other than 0 is set before the retries: a retry that made the account anew
        // would show as "1/0" at the end.
        Assert.Equal("1", (await service.UpdateCoins(Email, "7")).body);

        (string email, string password, string reply)[] cases =
        {
            (Email, Password, "1"),
            ("Player@Islands.Test", Password, "1"),
            (Email, "another password", "0"),
            ("not an address", Password, "0"),
            ("a@bb.cc\n", Password, "0"),
            ("b@bb.cc", "", "0"),
            ("b@bb.cc", new string('p', 129), "0"),
            ("c@bb.cc", new string('p', 128), "1"),
        };
        // Reports the password's length in place of the password, which is what tells the
        // 128-character row (accepted) from the 129-character one (refused).
        foreach (var (email, password, reply) in cases)
            Assert.Equal((email, password.Length, reply), (email, password.Length, (await service.Register(email, password)).body));
        // A retried registration is not a new account: the balance stays.
        Assert.Equal("1/7", (await service.SignIn(Email, Password)).body);
    }

    [Fact]
    public async Task A_coin_update_takes_only_a_whole_number_in_range_for_an_existing_account()
    {
        await using var service = await ServiceFixture.StartAsync();
        await service.Register(Email, Password);

        (string email, string coins, string reply)[] cases =
        {
            (Email, "0", "1"),
            (Email, "2147483647", "1"),
            (Email, "2147483648", "0"),
            (Email, "-5", "0"),
            (Email, "+5", "0"),
            (Email, " 5", "0"),
            (Email, "5.0", "0"),
            (Email, "abc", "0"),
            (Email, "", "0"),
            (Email, "99999999999", "0"),
            ("", "5", "0"),
            ("nobody@islands.test", "5", "0"),
        };
        // Row order matters: 0 and then 2147483647 (int.MaxValue) are accepted first, and the
        // refused rows follow, so the last accepted value must still stand afterwards.
        foreach (var (email, coins, reply) in cases)
            Assert.Equal((email, coins, reply), (email, coins, (await service.UpdateCoins(email, coins)).body));
        // Had a refused row been stored, say "+5" as 5, the balance would differ here.
        Assert.Equal("1/2147483647", (await service.SignIn(Email, Password)).body);
    }

    [Fact]
    public async Task Malformed_requests_get_their_status_and_change_nothing()
    {
        await using var service = await ServiceFixture.StartAsync();
        await service.Register(Email, Password);

        Assert.Equal((200, "ok", "text/plain"), await service.SendAsync(new HttpRequestMessage(HttpMethod.Get, service.Url("/probe"))));
        Assert.Equal(404, (await service.PostAsync("/r/x.php", ("userEmail", Email))).status);
        Assert.Equal(404, (await service.SendAsync(new HttpRequestMessage(HttpMethod.Get, service.Url("/")))).status);
        // Three ways to get a 400: a missing field, a field given twice, and the right fields sent
        // as JSON instead of a form.
        Assert.Equal(400, (await service.PostAsync(AccountServer.CoinsPath, ("userEmail", Email))).status);
        Assert.Equal(400, (await service.PostAsync(AccountServer.CoinsPath, ("userEmail", Email), ("userCoins", "5"), ("userCoins", "6"))).status);
        Assert.Equal(400, (await service.PostRawAsync(AccountServer.CoinsPath, $"{{\"userEmail\":\"{Email}\",\"userCoins\":\"5\"}}", "application/json")).status);
        // The padding alone is as long as the limit, so the fields before it push the body over.
        string huge = "userEmail=" + Email + "&userCoins=5&pad=" + new string('a', AccountServer.MaxBodyBytes);
        Assert.Equal(413, (await service.PostRawAsync(AccountServer.CoinsPath, huge, "application/x-www-form-urlencoded")).status);

        // The same oversized body, sent chunked and so without a Content-Length: the server cannot
        // refuse it from a header and has to notice the size while reading.
        var chunked = new HttpRequestMessage(HttpMethod.Post, service.Url(AccountServer.CoinsPath))
        {
            Content = new StreamContent(new MemoryStream(Encoding.ASCII.GetBytes(huge))),
        };
        chunked.Content.Headers.ContentType = new("application/x-www-form-urlencoded");
        chunked.Headers.TransferEncodingChunked = true;
        Assert.Equal(413, (await service.SendAsync(chunked)).status);

        // Still 0: neither the 5 nor the 6 from the requests above was stored.
        Assert.Equal("1/0", (await service.SignIn(Email, Password)).body);
    }

    [Fact]
    public async Task The_file_keeps_accounts_across_a_restart_and_holds_only_a_verifiable_hash()
    {
        await using var service = await ServiceFixture.StartAsync();
        await service.Register(Email, Password);
        await service.UpdateCoins(Email, "40");
        // After the restart the balance of 40 can come only from the file.
        await service.RestartAsync();

        Assert.Equal("1/40", (await service.SignIn(Email, Password)).body);
        // The server is stopped before the folder is read, so the test looks at files nobody is
        // writing.
        await service.Server.DisposeAsync();

        string path = Path.Combine(service.DataDir, AccountStore.FileName);
        // Searches each file in the folder, not just the database, since SQLite may keep recent
        // pages in files beside it.
        foreach (string file in Directory.GetFiles(service.DataDir))
            Assert.DoesNotContain(Password, Encoding.UTF8.GetString(File.ReadAllBytes(file)));
        string hash;
        // Without pooling, disposing the connection really closes the file, so no handle lingers
        // into the restart below.
        using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT email, password_hash FROM accounts";
            using var reader = command.ExecuteReader();
            Assert.True(reader.Read());
            Assert.Equal(Email, reader.GetString(0));
            hash = reader.GetString(1);
            // No second row: the one registration made one account.
            Assert.False(reader.Read());
        }
        var hasher = new PasswordHasher<AccountStore.Account>();
        // Success, as opposed to SuccessRehashNeeded, also means the hash was made with parameters
        // the default hasher regards as current.
        Assert.Equal(PasswordVerificationResult.Success, hasher.VerifyHashedPassword(new(), hash, Password));
        Assert.Equal(PasswordVerificationResult.Failed, hasher.VerifyHashedPassword(new(), hash, "wrong"));

        // The server was already disposed above, so the restart is told not to stop it again.
        await service.RestartAsync(stop: false);
    }

    [Fact]
    public async Task The_log_names_paths_and_outcomes_never_what_was_sent()
    {
        await using var service = await ServiceFixture.StartAsync();
        await service.Register(Email, Password);
        // A refused sign-in puts a "refused" line in the log, and its wrong password joins the
        // strings that must be absent.
        await service.SignIn(Email, "a wrong secret");
        await service.UpdateCoins(Email, "31337");

        string log = service.Log.ToString();
        Assert.Contains("/r/r.php: accepted", log);
        Assert.Contains("/r/l.php: refused", log);
        Assert.Contains("/r/uc.php: accepted", log);
        foreach (string secret in new[] { Email, Password, "a wrong secret", "31337" })
            Assert.DoesNotContain(secret, log);
    }

    [Fact]
    public async Task It_listens_on_loopback_only_and_a_taken_port_is_refused()
    {
        await using var service = await ServiceFixture.StartAsync();
        Assert.Equal(IPAddress.Loopback, IPAddress.Parse(service.Server.Address.Host));

        // Looks for an IPv4 address of this machine outside loopback. A machine without one skips
        // the connection attempt.
        IPAddress? outside = (await Dns.GetHostAddressesAsync(Dns.GetHostName()))
            .FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(a));
        if (outside != null)
        {
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // A listener bound to all interfaces would accept this connection on the same port.
            await Assert.ThrowsAnyAsync<SocketException>(() => socket.ConnectAsync(outside, service.Server.Address.Port));
        }

        // The port is tried first: a second copy creates no folder and no file.
        string other = Path.Combine(service.DataDir, "second copy");
        var taken = await Assert.ThrowsAsync<SocketException>(() => AccountServer.StartAsync(other, service.Server.Address.Port, TextWriter.Null));
        Assert.Equal(SocketError.AddressAlreadyInUse, taken.SocketErrorCode);
        // StartAsync must have failed on the port before it created the data folder.
        Assert.False(Directory.Exists(other));
    }

    [Fact]
    public async Task A_file_that_is_not_a_database_is_refused_and_left_as_it_was()
    {
        string dir = Directory.CreateTempSubdirectory("islands-accounts-test-").FullName;
        string path = Path.Combine(dir, AccountStore.FileName);
        // Four kilobytes of plain text, without the header that starts an SQLite file.
        byte[] garbage = Encoding.ASCII.GetBytes(new string('x', 4096));
        File.WriteAllBytes(path, garbage);

        // Port 0 lets the system pick a free one, so a taken port cannot be the cause of the
        // failure.
        await Assert.ThrowsAsync<SqliteException>(() => AccountServer.StartAsync(dir, 0, TextWriter.Null));

        Assert.Equal(garbage, File.ReadAllBytes(path));
        // The spoilt file is alone in the folder: the failed start left no journal or other
        // companion behind.
        Assert.Equal(new[] { path }, Directory.GetFiles(dir));
        Directory.Delete(dir, recursive: true);
    }
}
