using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>The one face of a placement preview that the held-item controller asks: may it go, and where. An object preview answers before a building one.</summary>
public sealed class DeployableObjectController : Behaviour
{
    public bool TryDeploy() =>
        GetComponent<DeployableObject_Object>() is { } item ? item.isPlacable
        : GetComponent<Deployable_BuildingComponent>() is { } piece && piece.isPlacable;

    public Vector3 GetLastSnappedPos() =>
        GetComponent<DeployableObject_Object>() is { } item ? item.lastSnappedPosition
        : GetComponent<Deployable_BuildingComponent>() is { } piece ? piece.lastSnappedPosition
        : Vector3.Zero;

    public Quaternion GetLastSnappedRotation() =>
        GetComponent<DeployableObject_Object>() is { } item ? item.lastSnappedRotation
        : GetComponent<Deployable_BuildingComponent>() is { } piece ? piece.lastSnappedRotation
        : Quaternion.Identity;
}
