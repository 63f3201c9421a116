/*
 * Shows an integer percentage on the HUD: both show methods switch the parent on and refresh text
 * and pivot, but only the temporary one sets the deadline that FixedUpdate checks.
 */
using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Worlds;

/// <summary>The HUD's taming bar "HorseTamingProgress": the horse's value as a slim bar and a percentage, shown for 10 s or, while riding, until hidden.</summary>
public sealed class HorseDisplayBar : Behaviour
{
    public const string ObjectName = "HorseTamingProgress";
    const float ShownSeconds = 10f;

    public GameObject? HealthBarParent;
    public GameObject? PivotBarObject;
    public float healthbarFullSize = 0.0491675f;
    public GameObject? TextObject;
    /// <summary>
    /// App time after which the bar hides; exactly -1 means no deadline.
    /// </summary>
    public float timeToHideDisplay = -1f;

    public void UpdateDisplay(int value)
    {
        if (TextObject?.GetComponent<UIText>() is { } text) text.Text = value + "%";
        if (PivotBarObject == null) return;
        // Only X changes: at the default full size, 50 gives 50 / 100f * 0.0491675, about 0.0246.
        var scale = PivotBarObject.Transform.LocalScale;
        PivotBarObject.Transform.LocalScale = new Vector3(value / 100f * healthbarFullSize, scale.Y, scale.Z);
    }

    public void ShowDisplayTemp(int value)
    {
        timeToHideDisplay = Time.AppTime + ShownSeconds;
        HealthBarParent?.SetActive(true);
        UpdateDisplay(value);
    }

    public void ShowDisplay(int value)
    {
        // Cancels a deadline left by ShowDisplayTemp, which would otherwise hide the bar mid-ride.
        timeToHideDisplay = -1f;
        HealthBarParent?.SetActive(true);
        UpdateDisplay(value);
    }

    public void HideDisplay()
    {
        timeToHideDisplay = -1f;
        HealthBarParent?.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (timeToHideDisplay != -1f && timeToHideDisplay < Time.AppTime) HideDisplay();
    }
}
