using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>Switches between the first-person look camera and the orbit camera.</summary>
public sealed class CameraSwitch : Behaviour
{
    public OrbitCamera? OCscript;
    public TPCameraController? tpcscript;
    public bool FPSmode;

    public void SwitchCameraMode()
    {
        FPSmode = !FPSmode;
        if (tpcscript != null) tpcscript.enableFPS = FPSmode;
        if (OCscript != null) OCscript.Enabled = !FPSmode;
    }
}
