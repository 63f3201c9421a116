using System.Numerics;
using Islands.Engine;

namespace Islands.Game.Kit;

/// <summary>
/// What <see cref="UiKit.Frame"/> made: the panel body ("Frame", at the panel's centre), its title text, its
/// close button (null where the frame has none) and the empty "Content" group below the title band, centred on
/// the space left for content, whose <see cref="ContentSize"/> is in shares of the screen.
/// </summary>
public sealed record FrameParts(Transform Body, UIText Title, GameObject? CloseButton, Transform Content, Vector2 ContentSize);
