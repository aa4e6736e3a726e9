namespace ColourVision;

/// The three kinds of dichromacy: one of the eye's three cone types missing.
public enum Deficiency
{
    /// No long-wavelength (red) cones.
    Protanopia,

    /// No medium-wavelength (green) cones.
    Deuteranopia,

    /// No short-wavelength (blue) cones.
    Tritanopia,
}
