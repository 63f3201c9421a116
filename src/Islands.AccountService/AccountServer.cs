using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;

namespace Islands.AccountService;

/// <summary>
/// The stand-in account service: the game's three form posts and a probe page, on 127.0.0.1 only and in plain
/// http (the game allows plain http to this machine alone). Replies are text/plain with no line break. No
/// e-mail, password or body is logged: one line per request names the path and the outcome.
/// It trusts every program on this machine (a coin update needs only the e-mail), but not a web page in the
/// player's browser: a request for another host name, or sent from a page that is not on this machine, gets 403.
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
    /// Takes the port first (0 takes a free one), then opens the accounts file in <paramref name="dataDir"/>
    /// (created for its owner alone when missing) and serves. Throws <see cref="SocketException"/> when the port
    /// cannot be taken, before anything is created, and <see cref="SqliteException"/> when the file cannot be
    /// opened; nothing is moved or overwritten either way.
    /// </summary>
    public static async Task<AccountServer> StartAsync(string dataDir, int port, TextWriter? log = null)
    {
        log ??= Console.Out;
        Socket listener = TakePort(port);
        AccountStore? store = null;
        WebApplication? app = null;
        try
        {
            OwnerOnlyFolder(dataDir);
            store = AccountStore.Open(Path.Combine(dataDir, AccountStore.FileName));
            int bound = ((IPEndPoint)listener.LocalEndPoint!).Port;
            var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
            builder.Logging.SetMinimumLevel(LogLevel.Warning);
            // Kestrel listens on the socket taken above, so no other program can take the port in between.
            builder.WebHost.UseSockets(options => options.CreateBoundListenSocket = _ => listener);
            builder.WebHost.UseKestrel(options =>
            {
                options.Listen(IPAddress.Loopback, bound);
                options.Limits.MaxRequestBodySize = MaxBodyBytes;
                options.AddServerHeader = false;
            });
            app = builder.Build();
            var handler = new RequestHandler(store, log, bound);
            app.Use(handler.OnlyFromThisMachine);
            app.MapPost(LoginPath, (Delegate)handler.Login);
            app.MapPost(RegisterPath, (Delegate)handler.Register);
            app.MapPost(CoinsPath, (Delegate)handler.UpdateCoins);
            app.MapGet(ProbePath, (Delegate)handler.Probe);
            await app.StartAsync();
            return new AccountServer(app, store, new Uri($"http://127.0.0.1:{bound}"));
        }
        catch
        {
            if (app != null) await app.DisposeAsync();
            listener.Dispose();
            store?.Dispose();
            throw;
        }
    }

    static Socket TakePort(int port)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            return listener;
        }
        catch
        {
            listener.Dispose();
            throw;
        }
    }

    /// <summary>Creates the folder for its owner alone; an existing one is tightened only when it holds nothing but the accounts.</summary>
    static void OwnerOnlyFolder(string dataDir)
    {
        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(dataDir);
            return;
        }
        if (!Directory.Exists(dataDir))
        {
            Directory.CreateDirectory(dataDir, OwnerOnly);
            return;
        }
        // A folder that holds other files (a home folder, a shared one) is the player's to set, not this service's.
        string[] ours = [AccountStore.FileName, .. AccountStore.CompanionSuffixes.Select(s => AccountStore.FileName + s)];
        bool onlyAccounts = Directory.EnumerateFileSystemEntries(dataDir).All(entry => ours.Contains(Path.GetFileName(entry)));
        if (onlyAccounts && (File.GetUnixFileMode(dataDir) & ~OwnerOnly) != 0) File.SetUnixFileMode(dataDir, OwnerOnly);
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

    sealed class RequestHandler(AccountStore store, TextWriter log, int port)
    {
        const string Yes = "1";
        const string No = "0";
        static readonly string[] Paths = [LoginPath, RegisterPath, CoinsPath, ProbePath];
        readonly object logGate = new();

        /// <summary>
        /// Serves only requests addressed to this service by a loopback name and port, and not sent by a web page
        /// elsewhere: a form post from any site needs no preflight, and a rebound DNS name could read the answers.
        /// </summary>
        public Task OnlyFromThisMachine(HttpContext context, RequestDelegate next)
        {
            var request = context.Request;
            string? foreign = !IsLoopbackName(request.Host.Host) || (request.Host.Port ?? 80) != port ? "Host"
                : !request.Headers.Origin.All(IsLoopbackAddress) ? "Origin"
                : !request.Headers.Referer.All(IsLoopbackAddress) ? "Referer"
                : null;
            if (foreign == null) return next(context);
            string path = Paths.Contains(request.Path.Value) ? request.Path.Value! : "other path";
            Write(path, $"{StatusCodes.Status403Forbidden} {foreign} not on this machine");
            context.Response.StatusCode = StatusCodes.Status403Forbidden;
            return Task.CompletedTask;
        }

        static bool IsLoopbackName(string? host) =>
            host is not null && (host.Equals("localhost", StringComparison.OrdinalIgnoreCase) || host is "127.0.0.1" or "[::1]");

        static bool IsLoopbackAddress(string? address) =>
            Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && IsLoopbackName(uri.Host);

        public Task<IResult> Login(HttpContext context) => Answer(context, LoginPath, form =>
        {
            int? coins = store.SignIn(form["userEmail"], form["password"]);
            return coins is int c ? Yes + "/" + c.ToString(CultureInfo.InvariantCulture) : No;
        }, "userEmail", "password");

        public Task<IResult> Register(HttpContext context) => Answer(context, RegisterPath,
            form => store.Register(form["userEmail"], form["password"]) ? Yes : No, "userEmail", "password");

        public Task<IResult> UpdateCoins(HttpContext context) => Answer(context, CoinsPath, form =>
        {
            string text = form["userCoins"];
            bool digits = text.Length is > 0 and <= 10 && text.All(char.IsAsciiDigit);
            return digits && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int coins)
                   && store.SetCoins(form["userEmail"], coins) ? Yes : No;
        }, "userEmail", "userCoins");

        public IResult Probe()
        {
            Write(ProbePath, "ok");
            return Results.Text("ok", "text/plain");
        }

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
            lock (logGate) log.WriteLine($"{path}: {outcome}");
        }
    }
}
