/*
 * Reads a port and data folder from the command line, then starts the server on them. It runs
 * until the process is asked to end. The exit code is 2 for a bad option, 1 for a port, folder or
 * database that cannot be used, and 0 after shutdown.
 */
using System.Globalization;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Islands.AccountService;

// The stand-in account service: dotnet run --project src/Islands.AccountService [-- --port N --data-dir DIR]
int port = AccountServer.DefaultPort;
string? dataDir = null;
for (int i = 0; i < args.Length; i++)
{
    string? value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        // NumberStyles.None takes digits only, so "-1" ends in the usage error, as does 70000; 0
        // passes.
        case "--port" when value != null && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p <= 65535:
            port = p;
            i++;
            break;
        case "--data-dir" when !string.IsNullOrWhiteSpace(value):
            dataDir = value;
            i++;
            break;
        default:
            Console.Error.WriteLine($"unknown or incomplete option '{args[i]}'; usage: [--port N (0 takes a free port)] [--data-dir DIR]");
            return 2;
    }
}
dataDir ??= DefaultDataDir();

AccountServer server;
try
{
    server = await AccountServer.StartAsync(dataDir, port);
}
catch (SocketException e)
{
    Console.Error.WriteLine($"cannot listen on 127.0.0.1:{port}: {e.Message}");
    return 1;
}
catch (SqliteException e)
{
    Console.Error.WriteLine($"cannot open {Path.Combine(dataDir, AccountStore.FileName)}: {e.Message}");
    return 1;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"cannot use {dataDir}: {e.Message}");
    return 1;
}
// Leaving this block stops the web host, then closes the store, before 0 is returned.
await using (server)
{
    // The address carries the bound port, which differs from the requested one when that was 0.
    Console.WriteLine($"Listening on {server.Address.GetLeftPart(UriPartial.Authority)}");
    Console.WriteLine($"Accounts in {Path.Combine(Path.GetFullPath(dataDir), AccountStore.FileName)}");
    await server.WaitForShutdownAsync();
}
return 0;

static string DefaultDataDir()
{
    string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    // An empty XDG_DATA_HOME counts as unset, giving .local/share/islands-accounts under the
    // user's profile folder.
    string root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    return Path.Combine(root, "islands-accounts");
}
