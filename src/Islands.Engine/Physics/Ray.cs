using System.Numerics;

namespace Islands.Engine;

/// <summary>A half-line from an origin along a direction (cameras make them from screen points; casts take them).</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
