using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>
/// Puts the game's cameras on the main camera object: the orbit camera, looking over the player's right
/// shoulder, and the first-person look camera with the switch between the two (off until switched).
/// </summary>
public static class CameraRig
{
    /// <summary>The focus beside the head: the view's centre, where aimed rays go, stays clear of the figure.</summary>
    public static readonly Vector3 ShoulderOffset = new(0.4f, PlayerBody.EyeHeight - 0.1f, 0f);

    public static OrbitCamera Attach(GameObject mainCamera)
    {
        var orbit = mainCamera.AddComponent<OrbitCamera>();
        orbit._targetOffset = ShoulderOffset;
        var firstPerson = mainCamera.AddComponent<TPCameraController>();
        var modes = mainCamera.AddComponent<CameraSwitch>();
        modes.OCscript = orbit;
        modes.tpcscript = firstPerson;
        return orbit;
    }
}
