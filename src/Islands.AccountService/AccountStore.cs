using Microsoft.AspNetCore.Identity;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Options;
using Islands.Game.Online;

namespace Islands.AccountService;

/// <summary>
/// The accounts in their own SQLite file: e-mail (kept in lower case, so compared without case), password hash
/// and coin balance. Each operation is one transaction; one operation runs at a time.
/// </summary>
public sealed class AccountStore : IDisposable
{
    public const string FileName = "accounts.db";
    public const int MaxPasswordLength = 128;

    // The hasher ignores the user object; this type only names what is hashed.
    public sealed record Account;

    static readonly PasswordHasher<Account> Hasher = new(Options.Create(new PasswordHasherOptions
    {
        CompatibilityMode = PasswordHasherCompatibilityMode.IdentityV3,
        IterationCount = 100_000,
    }));

    static readonly Account Anyone = new();

    readonly SqliteConnection connection;
    readonly object gate = new();

    AccountStore(SqliteConnection connection) => this.connection = connection;

    /// <summary>Opens or creates the file; throws <see cref="SqliteException"/> when it cannot, leaving the file as it was.</summary>
    public static AccountStore Open(string path)
    {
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
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var row = Find(email, transaction);
            if (row == null || !Verify(email, password, row.Value.hash, transaction)) return null;
            transaction.Commit();
            return row.Value.coins;
        }
    }

    /// <summary>
    /// True for a new account (0 coins) and for an existing one whose password verifies, so that a retry after a
    /// lost answer succeeds; false for a taken e-mail, an invalid one or an unacceptable password.
    /// </summary>
    public bool Register(string email, string password)
    {
        if (!EmailPattern.IsValid(email) || password.Length == 0 || password.Length > MaxPasswordLength) return false;
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var row = Find(email, transaction);
            bool accepted;
            if (row != null)
                accepted = Verify(email, password, row.Value.hash, transaction);
            else
            {
                Execute(connection, "INSERT INTO accounts (email, password_hash, coins) VALUES ($email, $hash, 0);", transaction,
                    ("$email", Normalise(email)), ("$hash", Hasher.HashPassword(Anyone, password)));
                accepted = true;
            }
            transaction.Commit();
            return accepted;
        }
    }

    /// <summary>Sets the balance of an existing account; false when there is none.</summary>
    public bool SetCoins(string email, int coins)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(coins);
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            int changed = Execute(connection, "UPDATE accounts SET coins = $coins WHERE email = $email;", transaction,
                ("$email", Normalise(email)), ("$coins", coins));
            transaction.Commit();
            return changed == 1;
        }
    }

    public void Dispose()
    {
        lock (gate) connection.Dispose();
    }

    static string Normalise(string email) => email.ToLowerInvariant();

    (string hash, int coins)? Find(string email, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT password_hash, coins FROM accounts WHERE email = $email;";
        command.Parameters.AddWithValue("$email", Normalise(email));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt32(1)) : null;
    }

    bool Verify(string email, string password, string hash, SqliteTransaction transaction)
    {
        switch (Hasher.VerifyHashedPassword(Anyone, hash, password))
        {
            case PasswordVerificationResult.Success:
                return true;
            case PasswordVerificationResult.SuccessRehashNeeded:
                Execute(connection, "UPDATE accounts SET password_hash = $hash WHERE email = $email;", transaction,
                    ("$email", Normalise(email)), ("$hash", Hasher.HashPassword(Anyone, password)));
                return true;
            default:
                return false;
        }
    }

    static int Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null, params (string name, object value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        return command.ExecuteNonQuery();
    }
}
