namespace Islands.Engine;

/// <summary>The three kinds of value the store holds; a key holds one of them at a time.</summary>
public enum StoreType { String, Int, Float }
