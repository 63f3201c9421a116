namespace Islands.Game.Ui;

/// <summary>The information text: a banner without a backdrop.</summary>
public sealed class WarningTextPrefab : TransientBanner
{
}
