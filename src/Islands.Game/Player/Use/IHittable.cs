using System.Numerics;

namespace Islands.Game.Player;

/// <summary>A creature's health as the player's blows and shots reach it. The world's creatures implement it.</summary>
public interface IHittable
{
    /// <summary>Whether the creature is past hurting.</summary>
    bool IsDead { get; }

    /// <summary>Where a blow lands when no ray tells.</summary>
    Vector3 Chest { get; }

    void GetHit(int damage);

    /// <summary>Shows where a blow landed.</summary>
    void Bleed(Vector3 point);
}
