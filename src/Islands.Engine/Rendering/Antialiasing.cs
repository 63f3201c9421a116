namespace Islands.Engine;

/// <summary>Smooths the stair-stepped edges of the camera's picture (a fast approximate pass).</summary>
public sealed class Antialiasing : ImageEffect
{
}
