using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Options;
using Islands.Game.Online;

namespace Islands.AccountService;

/// <summary>
/// The accounts in their own SQLite file: e-mail (kept in lower case, so compared without case), password hash
/// and coin balance. One database step runs at a time; hashing and verifying passwords, the slow part, run
/// outside that lock, so a flood of sign-ins never holds up another player's step. The file and the two SQLite
/// keeps beside it are readable by their owner only.
/// </summary>
public sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";
    public const int MaxPasswordLength = 128;

    /// <summary>The files SQLite keeps beside the database in WAL mode, as suffixes of its path.</summary>
    public static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // The hasher ignores the user object; this type only names what is hashed.
    public sealed record Account;

    static readonly PasswordHasher<Account> Hasher = new(Options.Create(new PasswordHasherOptions
    {
        CompatibilityMode = PasswordHasherCompatibilityMode.IdentityV3,
        IterationCount = 100_000,
    }));

    static readonly Account Anyone = new();

    // An unknown e-mail's password is verified against this, so that it takes as long as a known one's and the
    // time tells no one which e-mails have accounts. It hashes random bytes: no password matches it.
    static readonly string MissingAccountHash = Hasher.HashPassword(Anyone, Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));

    readonly SqliteConnection connection;
    readonly object gate = new();

    AccountStore(SqliteConnection connection) => this.connection = connection;

    /// <summary>
    /// Opens or creates the file; throws <see cref="SqliteException"/> when it cannot, leaving the file as it was.
    /// A new file is made for its owner alone (SQLite gives its -wal and -shm the same mode); an opened file whose
    /// mode lets others in is tightened to the owner's read and write.
    /// </summary>
    public static AccountStore Open(string path)
    {
        CreateForOwner(path);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, """
                CREATE TABLE IF NOT EXISTS accounts (
                    email TEXT PRIMARY KEY NOT NULL,
                    password_hash TEXT NOT NULL,
                    coins INTEGER NOT NULL DEFAULT 0 CHECK (coins BETWEEN 0 AND 2147483647)
                );
                """);
            KeepForOwner(path);
            foreach (string suffix in CompanionSuffixes) KeepForOwner(path + suffix);
            return new AccountStore(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The balance when the account exists and the password verifies, else null.</summary>
    public int? SignIn(string email, string password)
    {
        var row = Locked(() => Find(email));
        bool verified = Verifies(email, password, row?.hash ?? MissingAccountHash);
        return row is { } found && verified ? found.coins : null;
    }

    /// <summary>
    /// True for a new account (0 coins) and for an existing one whose password verifies, so that a retry after a
    /// lost answer succeeds; false for a taken e-mail, an invalid one or an unacceptable password.
    /// </summary>
    public bool Register(string email, string password)
    {
        if (!EmailPattern.IsValid(email) || password.Length == 0 || password.Length > MaxPasswordLength) return false;
        var row = Locked(() => Find(email));
        if (row == null)
        {
            string hash = Hasher.HashPassword(Anyone, password);
            int added = Locked(() => Execute(connection, "INSERT OR IGNORE INTO accounts (email, password_hash, coins) VALUES ($email, $hash, 0);",
                ("$email", Normalise(email)), ("$hash", hash)));
            if (added == 1) return true;
            // Registered by another request while this one hashed: this is a retry only when its password verifies.
            row = Locked(() => Find(email));
        }
        return row is { } found && Verifies(email, password, found.hash);
    }

    /// <summary>Sets the balance of an existing account; false when there is none.</summary>
    public bool SetCoins(string email, int coins)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(coins);
        return Locked(() => Execute(connection, "UPDATE accounts SET coins = $coins WHERE email = $email;",
            ("$email", Normalise(email)), ("$coins", coins))) == 1;
    }

    public void Dispose()
    {
        lock (gate) connection.Dispose();
    }

    static string Normalise(string email) => email.ToLowerInvariant();

    T Locked<T>(Func<T> step)
    {
        lock (gate) return step();
    }

    (string hash, int coins)? Find(string email)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT password_hash, coins FROM accounts WHERE email = $email;";
        command.Parameters.AddWithValue("$email", Normalise(email));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt32(1)) : null;
    }

    /// <summary>Verifies outside the lock; a hash in an older form is replaced, unless the account's hash changed meanwhile.</summary>
    bool Verifies(string email, string password, string hash)
    {
        switch (Hasher.VerifyHashedPassword(Anyone, hash, password))
        {
            case PasswordVerificationResult.Success:
                return true;
            case PasswordVerificationResult.SuccessRehashNeeded:
                string better = Hasher.HashPassword(Anyone, password);
                Locked(() => Execute(connection, "UPDATE accounts SET password_hash = $better WHERE email = $email AND password_hash = $hash;",
                    ("$email", Normalise(email)), ("$hash", hash), ("$better", better)));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Creates an empty database file for its owner alone, unless there is one already.</summary>
    static void CreateForOwner(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path)) return;
        try
        {
            using var created = new FileStream(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly });
        }
        catch (IOException) when (File.Exists(path))
        {
            // Made meanwhile by another copy: it is opened and tightened as an existing one.
        }
    }

    static void KeepForOwner(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0) File.SetUnixFileMode(path, OwnerOnly);
    }

    static int Execute(SqliteConnection connection, string sql, params (string name, object value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command.ExecuteNonQuery();
    }
}
