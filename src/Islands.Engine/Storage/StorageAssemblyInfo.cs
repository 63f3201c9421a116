using System.Runtime.CompilerServices;

// The crash probe halts a batch through SqliteKeyValueStore's internal row hook.
[assembly: InternalsVisibleTo("Islands.StoreCrashProbe")]
