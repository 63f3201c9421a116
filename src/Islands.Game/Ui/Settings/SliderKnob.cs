using Islands.Engine;
using Islands.Game.Art;
using Islands.Game.Saves;

namespace Islands.Game.Ui;

/// <summary>
/// The aim-sensitivity knob: while dragged it stores "AimSensitivity" every frame and, in a game scene, passes
/// it to the camera; otherwise it sits at the place of the value in force.
/// </summary>
public sealed class SliderKnob : DragKnob
{
    public const float ValueOffset = 0.25f;
    public const float ValueSpan = 0.5f;

    protected override float Offset => ValueOffset;
    protected override float Span => ValueSpan;

    protected override void Awake()
    {
        base.Awake();
        currValue = GameMemory.GetFloat("", SaveKeys.AimSensitivity);
    }

    protected override void Dragged()
    {
        // The value in force follows the drag, so that the knob stays where it was let go.
        currValue = ValueAtKnob();
        GameMemory.Set("", SaveKeys.AimSensitivity, currValue);
        if (!BuildList.IsMenuScene(SceneManager.GetActiveScene().BuildIndex)) SettingsEffects.ApplyAimSensitivity(currValue);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!isDragging) Place(currValue);
    }
}
