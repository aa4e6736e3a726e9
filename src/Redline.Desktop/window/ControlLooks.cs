using Redline.Platform;

namespace Redline.Desktop.Window;

/// Which controls the player is pointing at, holding down or has picked with the keyboard, for drawing.
internal readonly record struct ControlLooks(Button? Hovered, Button? Held, Button? Focused);
