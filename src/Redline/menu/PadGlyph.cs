namespace Redline.Menu;

/// The picture of a gamepad input that has one: the face buttons, shoulders, triggers, the d-pad and the
/// middle buttons. A stick's direction has none, and is written on a key cap instead.
public static class PadGlyph
{
    public static string? Of(string input) => input switch
    {
        "PadA" => "PadButtonA",
        "PadB" => "PadButtonB",
        "PadX" => "PadButtonX",
        "PadY" => "PadButtonY",
        "PadLB" => "PadBumperL",
        "PadRB" => "PadBumperR",
        "PadLT" => "PadTriggerL",
        "PadRT" => "PadTriggerR",
        "PadDpadUp" or "PadDpadDown" or "PadDpadLeft" or "PadDpadRight" or "PadStart" or "PadBack" => input,
        _ => null,
    };

    /// Every glyph picture, for the window to have them all at hand before a binding shows one.
    public static readonly string[] All =
    [
        "PadButtonA", "PadButtonB", "PadButtonX", "PadButtonY", "PadBumperL", "PadBumperR", "PadTriggerL", "PadTriggerR",
        "PadDpadUp", "PadDpadDown", "PadDpadLeft", "PadDpadRight", "PadStart", "PadBack",
    ];
}
