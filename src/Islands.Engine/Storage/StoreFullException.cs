namespace Islands.Engine;

/// <summary>A write that failed because the disk is full; the store keeps what it had, and a later write may succeed.</summary>
public sealed class StoreFullException(string message, Exception inner) : IOException(message, inner);
