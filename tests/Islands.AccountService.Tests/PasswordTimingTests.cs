using System.Diagnostics;

namespace Islands.AccountService.Tests;

/// <summary>What the time of a sign-in gives away and holds up. Bounds are loose: a busy machine must never fail them.</summary>
public sealed class PasswordTimingTests
{
    const string Email = "player@islands.test";
    const string Other = "other@islands.test";
    const string Password = "correct horse battery";

    [Fact]
    public void An_unknown_e_mail_takes_as_long_to_refuse_as_a_known_one()
    {
        string dir = Directory.CreateTempSubdirectory("islands-accounts-test-").FullName;
        using (var store = AccountStore.Open(Path.Combine(dir, AccountStore.FileName)))
        {
            Assert.True(store.Register(Email, Password));
            Assert.Null(store.SignIn(Email, "wrong"));
            Assert.Null(store.SignIn("nobody@islands.test", "wrong"));

            // Interleaved, so that a busy moment of the machine falls on both.
            var known = new List<double>();
            var unknown = new List<double>();
            for (int i = 0; i < 5; i++)
            {
                known.Add(Time(() => Assert.Null(store.SignIn(Email, "wrong " + i))));
                unknown.Add(Time(() => Assert.Null(store.SignIn($"nobody{i}@islands.test", "wrong " + i))));
            }
            double a = Median(known), b = Median(unknown);
            Assert.True(Math.Max(a, b) < 3 * Math.Min(a, b), $"median of a known e-mail {a:0.0} ms, of an unknown one {b:0.0} ms");
        }
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public async Task A_flood_of_wrong_passwords_holds_up_no_other_players_coin_update()
    {
        await using var service = await ServiceFixture.StartAsync();
        await service.Register(Email, Password);
        await service.Register(Other, Password);
        // The bound grows with this machine's time for one sign-in, so that a busy machine is given longer.
        var signIns = new List<double>();
        for (int i = 0; i < 3; i++) signIns.Add(await TimeAsync(() => service.SignIn(Other, Password)));
        double bound = Math.Max(2000, 20 * Median(signIns));

        using var stop = new CancellationTokenSource();
        int refused = 0;
        var flood = Enumerable.Range(0, 16).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
                if ((await service.SignIn(Email, "wrong")).body == "0") Interlocked.Increment(ref refused);
        })).ToArray();
        double updates;
        try
        {
            while (Volatile.Read(ref refused) < 16) await Task.Delay(10);
            // Five in a row: the old lock held each one up for a dozen hashes or so, well past the bound.
            updates = await TimeAsync(async () =>
            {
                for (int coins = 1; coins <= 5; coins++) Assert.Equal("1", (await service.UpdateCoins(Other, coins.ToString())).body);
            });
        }
        finally
        {
            stop.Cancel();
            await Task.WhenAll(flood);
        }
        Assert.True(updates < bound, $"five coin updates beside the flood took {updates:0} ms, more than {bound:0} ms");
        Assert.Equal("1/5", (await service.SignIn(Other, Password)).body);
    }

    static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }

    static async Task<double> TimeAsync(Func<Task> action)
    {
        var clock = Stopwatch.StartNew();
        await action();
        return clock.Elapsed.TotalMilliseconds;
    }
}
