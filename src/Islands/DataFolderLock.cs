namespace Islands;

/// <summary>
/// One copy of the game per data folder: an exclusive lock on the file "islands.lock" in it, held for the whole
/// run. The kernel drops the lock when the process ends, however it ends, so a crash leaves no stale lock.
/// </summary>
static class DataFolderLock
{
    public const string FileName = "islands.lock";
    const int WouldBlock = 11;

    static FileStream? held;

    /// <summary>Takes the lock; on failure the line to print and why.</summary>
    public static string? Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            // On Linux an unshared FileStream holds an exclusive flock on the file.
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return null;
        }
        catch (IOException e) when (e.HResult == WouldBlock)
        {
            return $"another copy of the game is using {folder}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write to the data folder {folder}: {e.Message}";
        }
    }
}
