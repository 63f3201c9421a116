/*
 * Runs a loopback web server that answers form posts from the SQLite account store. StartAsync
 * opens the store, builds and starts the web app, and hands both to the AccountServer, which owns
 * them until DisposeAsync. The posts go through RequestHandler.Answer, which checks the form,
 * calls a small decision function on the store and turns its string into the reply. A refusal by
 * the store is a normal 200 reply of "0"; error statuses are kept for requests that cannot be read
 * and for database failures.
 */
using System.Globalization;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Data.Sqlite;

namespace Islands.AccountService;

/// <summary>
/// The stand-in account service: the game's three form posts and a probe page, on 127.0.0.1 only and in plain
/// http (the game allows plain http to this machine alone). Replies are text/plain with no line break. No
/// e-mail, password or body is logged: one line per request names the path and the outcome.
/// </summary>
public sealed class AccountServer : IAsyncDisposable
{
    public const int DefaultPort = 5180;
    /// <summary>
    /// Kestrel enforces this limit while the body is read, so a longer post surfaces in Answer as a
    /// BadHttpRequestException with status 413.
    /// </summary>
    public const int MaxBodyBytes = 8 * 1024;
    public const string LoginPath = "/r/l.php";
    public const string RegisterPath = "/r/r.php";
    public const string CoinsPath = "/r/uc.php";
    public const string ProbePath = "/probe";

    readonly WebApplication app;
    readonly AccountStore store;

    AccountServer(WebApplication app, AccountStore store, Uri address)
    {
        this.app = app;
        this.store = store;
        Address = address;
    }

    /// <summary>The bound address, "http://127.0.0.1:N" with the port actually taken.</summary>
    public Uri Address { get; }

    /// <summary>
    /// Opens the accounts file in <paramref name="dataDir"/> (created when missing) and listens on the port (0 takes
    /// a free one). Throws <see cref="SqliteException"/> when the file cannot be opened and <see cref="IOException"/>
    /// when the port is taken; nothing is moved or overwritten either way.
    /// </summary>
    public static async Task<AccountServer> StartAsync(string dataDir, int port, TextWriter? log = null)
    {
        log ??= Console.Out;
        Directory.CreateDirectory(dataDir);
        // Opened before the try because Open disposes its own connection on failure; from here on
        // the catch below must release the store.
        AccountStore store = AccountStore.Open(Path.Combine(dataDir, AccountStore.FileName));
        WebApplication? app = null;
        try
        {
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
            builder.Logging.SetMinimumLevel(LogLevel.Warning);
            builder.WebHost.UseKestrel(options =>
            {
                options.Listen(IPAddress.Loopback, port);
                options.Limits.MaxRequestBodySize = MaxBodyBytes;
                options.AddServerHeader = false;
            });
            app = builder.Build();
            var handler = new RequestHandler(store, log);
            // The cast picks the Delegate overload of MapPost. Without it a method taking
            // HttpContext and returning a Task binds as a RequestDelegate, and its IResult would
            // be dropped instead of written to the response.
            app.MapPost(LoginPath, (Delegate)handler.Login);
            app.MapPost(RegisterPath, (Delegate)handler.Register);
            app.MapPost(CoinsPath, (Delegate)handler.UpdateCoins);
            app.MapGet(ProbePath, (Delegate)handler.Probe);
            await app.StartAsync();
            // Read after StartAsync, since with port 0 the real port is known once the socket is
            // bound. One Listen call gives one address, so First is enough.
            string bound = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();
            return new AccountServer(app, store, new Uri(bound));
        }
        catch
        {
            if (app != null) await app.DisposeAsync();
            store.Dispose();
            throw;
        }
    }

    /// <summary>Waits until the process is asked to end (Ctrl+C, SIGTERM).</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        // The order matters: stopping first gives running requests a chance to finish while the
        // store they use is still open.
        await app.StopAsync();
        await app.DisposeAsync();
        store.Dispose();
    }

    /// <summary>
    /// One instance serves all requests, which may run at the same time; the store does its own
    /// locking and logGate covers the log.
    /// </summary>
    sealed class RequestHandler(AccountStore store, TextWriter log)
    {
        const string Yes = "1";
        const string No = "0";
        readonly object logGate = new();

        public Task<IResult> Login(HttpContext context) => Answer(context, LoginPath, form =>
        {
            int? coins = store.SignIn(form["userEmail"], form["password"]);
            // A balance of 250 gives "1/250". An account with no coins gives "1/0", which still
            // differs from "0" and so counts as accepted.
            return coins is int c ? Yes + "/" + c.ToString(CultureInfo.InvariantCulture) : No;
        }, "userEmail", "password");

        public Task<IResult> Register(HttpContext context) => Answer(context, RegisterPath,
            form => store.Register(form["userEmail"], form["password"]) ? Yes : No, "userEmail", "password");

        public Task<IResult> UpdateCoins(HttpContext context) => Answer(context, CoinsPath, form =>
        {
            string text = form["userCoins"];
            // Ten digits are enough for 2147483647, the largest int. "9999999999" passes this test
            // but overflows in TryParse and is answered "0". A sign is no digit, so SetCoins does
            // not get the negative number it would throw on.
            bool digits = text.Length is > 0 and <= 10 && text.All(char.IsAsciiDigit);
            return digits && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int coins)
                   && store.SetCoins(form["userEmail"], coins) ? Yes : No;
        }, "userEmail", "userCoins");

        public IResult Probe()
        {
            Write(ProbePath, "ok");
            return Results.Text("ok", "text/plain");
        }

        /// <summary>
        /// Fields names what the form must hold; decide runs after those checks and can index the
        /// dictionary without testing for a key.
        /// </summary>
        async Task<IResult> Answer(HttpContext context, string path, Func<Dictionary<string, string>, string> decide, params string[] fields)
        {
            if (!context.Request.HasFormContentType)
                return Refuse(path, StatusCodes.Status400BadRequest, "not a form");
            IFormCollection form;
            try
            {
                form = await context.Request.ReadFormAsync(context.RequestAborted);
            }
            catch (BadHttpRequestException e)
            {
                return Refuse(path, e.StatusCode, e.StatusCode == StatusCodes.Status413PayloadTooLarge ? "body too large" : "unreadable body");
            }
            catch (InvalidDataException)
            {
                return Refuse(path, StatusCodes.Status400BadRequest, "unreadable form");
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (string field in fields)
            {
                // A field sent twice has a count of 2 and is refused like a missing one. An empty
                // value has a count of 1 and passes, leaving the verdict to the store.
                if (!form.TryGetValue(field, out var value) || value.Count != 1)
                    return Refuse(path, StatusCodes.Status400BadRequest, "missing field " + field);
                values[field] = value.ToString();
            }
            string reply;
            try
            {
                reply = decide(values);
            }
            catch (SqliteException e)
            {
                // Logs SQLite's numeric error code alone, and the client gets a 500 rather than
                // "0", so a failed store can be told from a refusal.
                Write(path, "store failed: " + e.SqliteErrorCode);
                return Results.StatusCode(StatusCodes.Status500InternalServerError);
            }
            Write(path, reply == No ? "refused" : "accepted");
            return Results.Text(reply, "text/plain");
        }

        IResult Refuse(string path, int status, string why)
        {
            Write(path, $"{status} {why}");
            return Results.StatusCode(status);
        }

        void Write(string path, string outcome)
        {
            // The lock keeps lines from concurrent requests whole, as the writer passed in may not
            // be thread-safe.
            lock (logGate) log.WriteLine($"{path}: {outcome}");
        }
    }
}
