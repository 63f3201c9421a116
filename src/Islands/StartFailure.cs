namespace Islands;

/// <summary>A fault at start that ends the game with one line on stderr and exit code 1.</summary>
sealed class StartFailure(string message) : Exception(message);
