using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>A button's action: sets the hour of the sky on "Sky Dome" to <see cref="time"/>.</summary>
public sealed class SetDayTimeAction : Behaviour
{
    public float time;

    public void ButtonAction()
    {
        var sky = GameObject.Find(ObjectNames.SkyDome)?.GetComponent<DayNightSky>();
        if (sky != null) sky.Hour = time;
    }
}
