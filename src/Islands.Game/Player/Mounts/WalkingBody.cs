using Islands.Engine;

namespace Islands.Game.Player;

/// <summary>The walking body hidden while the player rows or rides.</summary>
public static class WalkingBody
{
    /// <summary>
    /// Stops the body tagged "Player" swimming and climbing and switches it off: a body switched off inside a swim
    /// volume or on a ladder gets no trigger exit, and would swim or climb on land afterwards. Hidden, it rests, so
    /// rowing and riding cost no stamina. The body, or none.
    /// </summary>
    public static GameObject? Hide()
    {
        var body = PlayerObjects.FindFigure();
        if (body == null) return null;
        if (body.GetComponent<CharController>() is { } motor)
        {
            if (motor.IsSwimming) motor.StopSwim();
            motor.StopClimbingLadder();
            motor.CurrentLadderObject = null;
            motor.isResting = true;
        }
        PlayerFunctions.FindPlayer()?.SetDeductingStam(false);
        body.SetActive(false);
        return body;
    }
}
