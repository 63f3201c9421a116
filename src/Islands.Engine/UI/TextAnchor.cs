namespace Islands.Engine;

/// <summary>Which point of a text (or of a text's box) is placed at its position.</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>How the lines of a text of several lines line up with each other.</summary>
public enum TextAlignment { Left, Center, Right }
