using Redline.Engine;

namespace Redline.Desktop.Window;

/// Which controls the player is pointing at, holding down or has picked with the keyboard, for drawing;
/// and whether the gamepad was the last thing used, so that the controls' caps show its buttons, not keys.
internal readonly record struct ControlLooks(Button? Hovered, Button? Held, Button? Focused, bool FromPad = false);
