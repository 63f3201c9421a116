namespace Islands.Game.Player;

/// <summary>The posable joints of the player figure, parents before children.</summary>
public enum FigureJoint
{
    Hips,
    Torso,
    Head,
    UpperArm_L,
    LowerArm_L,
    Hand_L,
    UpperArm_R,
    LowerArm_R,
    Hand_R,
    UpperLeg_L,
    LowerLeg_L,
    Foot_L,
    UpperLeg_R,
    LowerLeg_R,
    Foot_R,
}
