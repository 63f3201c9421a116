namespace Islands.Engine;

/// <summary>A height band of the terrain's colouring: from this height (local to the terrain) up to the next band; grass grows on bands that say so.</summary>
public readonly record struct TerrainBand(float FromHeight, Color Color, bool Grass = false);
