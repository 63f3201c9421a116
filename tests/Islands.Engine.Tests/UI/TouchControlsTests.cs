/*
 * Feeds simulated touches to a TouchControls component and reads the result through the static
 * GetAxis. A touch owns a stick from the frame it begins on it until it ends, so both sticks can
 * be held at once. Axis values change only when RunFrame processes the queued touches.
 */
using System.Numerics;
using Islands.Engine.Tests.Rendering;

namespace Islands.Engine.Tests.UI;

public class TouchControlsTests
{
    [Fact]
    public void EachStickFollowsTheTouchThatBeganOnItUntilItEnds()
    {
        TouchControls controls = null!;
        using var host = TestScene.Build(() => controls = new GameObject("TouchControls").AddComponent<TouchControls>(), 1000, 500);
        var move = controls.MoveStick.CenterPixels;
        var look = controls.LookStick.CenterPixels;
        float r = controls.MoveStick.RadiusPixels;

        host.Input.TouchDown(0, move + new Vector2(r * 0.5f, 0));
        // This touch begins away from both sticks, so it must drive neither.
        host.Input.TouchDown(1, new Vector2(500, 400));
        host.RunFrame();
        Assert.Equal(0.5f, TouchControls.GetAxis("Horizontal"), 3);
        Assert.Equal(0f, TouchControls.GetAxis("Mouse X"));

        // Three radii down is off the stick, yet the touch still owns it and the axis stops at -1.
        host.Input.TouchMove(0, move + new Vector2(0, -3 * r));
        host.Input.TouchDown(2, look + new Vector2(0, r));
        host.RunFrame();
        Assert.Equal(0f, TouchControls.GetAxis("Horizontal"), 3);
        Assert.Equal(-1f, TouchControls.GetAxis("Vertical"), 3);
        Assert.Equal(controls.LookSpeed, TouchControls.GetAxis("Mouse Y"), 3);
        Assert.Equal(0f, TouchControls.GetAxis("Jump"));

        host.Input.TouchUp(0);
        host.RunFrame();
        Assert.Equal(0f, TouchControls.GetAxis("Vertical"));
        Assert.Equal(controls.LookSpeed, TouchControls.GetAxis("Mouse Y"), 3);

        // No frame runs here: disabling must silence the axis at once, though touch 2 is still
        // down.
        controls.Enabled = false;
        Assert.Equal(0f, TouchControls.GetAxis("Mouse Y"));
    }
}
