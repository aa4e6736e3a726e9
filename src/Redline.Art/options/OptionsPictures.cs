using static Redline.Art.PictureRecipe;

namespace Redline.Art.Options;

/// The pictures of the settings panel: its plate and tabs, the focus, the key caps and gamepad buttons of the
/// controls page, the switch and the slider's knob, the pages' icons and the marks that back up a colour with
/// a shape. Sizes are twice what a 1280 x 720 layout shows, so a 1920 x 1080 window still draws them smaller
/// than made; the sliced plates are drawn at the slicing density.
public static class OptionsPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        Sized("OptionsPanel", 400, 400, OptionsPlates.Panel, border: 48),
        Sized("OptionsTab", 240, 96, OptionsPlates.Tab, border: 32),
        Sized("OptionsTabOn", 240, 96, OptionsPlates.TabOn, border: 32),
        Sized("FocusRing", 160, 128, OptionsPlates.FocusRing, border: 48),
        Sized("FocusRingRound", 192, 192, OptionsPlates.FocusRingRound),
        Sized("KeyCap", 112, 96, OptionsPlates.KeyCap, border: 36),
        Sized("KeyCapWaiting", 112, 96, OptionsPlates.KeyCapWaiting, border: 36),
        Sized("KeyCapEmpty", 112, 96, OptionsPlates.KeyCapEmpty, border: 36),
        Sized("SwitchOn", 176, 96, (c, w, h) => OptionsPlates.Switch(c, w, h, on: true)),
        Sized("SwitchOff", 176, 96, (c, w, h) => OptionsPlates.Switch(c, w, h, on: false)),
        Sized("SliderKnob", 96, 96, OptionsPlates.SliderKnob),
        Sized("PageSound", 96, 96, (c, _, _) => PageIcons.Sound(c)),
        Sized("PageControls", 96, 96, (c, _, _) => PageIcons.Controls(c)),
        Sized("PageDisplay", 96, 96, (c, _, _) => PageIcons.Display(c)),
        Sized("PageAccess", 96, 96, (c, _, _) => PageIcons.Access(c)),
        Sized("MarkCheck", 72, 72, Marks.Check),
        Sized("MarkCross", 72, 72, Marks.Cross),
        Sized("MarkReady", 72, 72, Marks.Ready),
        Sized("MarkPassed", 72, 72, Marks.Passed),
        Sized("MarkSwap", 72, 72, Marks.Swap),
        Sized("MarkWarning", 72, 72, Marks.Warning),
        Sized("PadButtonA", 96, 96, (c, _, _) => PadGlyphs.FaceButton(c, "A", PadGlyphs.Green)),
        Sized("PadButtonB", 96, 96, (c, _, _) => PadGlyphs.FaceButton(c, "B", PadGlyphs.Scarlet)),
        Sized("PadButtonX", 96, 96, (c, _, _) => PadGlyphs.FaceButton(c, "X", PadGlyphs.Blue)),
        Sized("PadButtonY", 96, 96, (c, _, _) => PadGlyphs.FaceButton(c, "Y", PadGlyphs.Gold)),
        Sized("PadBumperL", 96, 96, (c, _, _) => PadGlyphs.Bumper(c, left: true)),
        Sized("PadBumperR", 96, 96, (c, _, _) => PadGlyphs.Bumper(c, left: false)),
        Sized("PadTriggerL", 96, 96, (c, _, _) => PadGlyphs.Trigger(c, left: true)),
        Sized("PadTriggerR", 96, 96, (c, _, _) => PadGlyphs.Trigger(c, left: false)),
        Sized("PadDpadUp", 96, 96, (c, _, _) => PadGlyphs.Dpad(c, PadGlyphs.Arm.Up)),
        Sized("PadDpadDown", 96, 96, (c, _, _) => PadGlyphs.Dpad(c, PadGlyphs.Arm.Down)),
        Sized("PadDpadLeft", 96, 96, (c, _, _) => PadGlyphs.Dpad(c, PadGlyphs.Arm.Left)),
        Sized("PadDpadRight", 96, 96, (c, _, _) => PadGlyphs.Dpad(c, PadGlyphs.Arm.Right)),
        Sized("PadStart", 96, 96, (c, _, _) => PadGlyphs.Middle(c, start: true)),
        Sized("PadBack", 96, 96, (c, _, _) => PadGlyphs.Middle(c, start: false)),
        Sized("PadStickL", 96, 96, (c, _, _) => PadGlyphs.Stick(c, left: true)),
        Sized("PadStickR", 96, 96, (c, _, _) => PadGlyphs.Stick(c, left: false)),
    ];
}
