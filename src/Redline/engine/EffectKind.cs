namespace Redline.Engine;

/// What an object adds to the look of a scene that some players ask to be spared: a flash or a burst of
/// light, or motion that is there only for the feel of speed. Only the drawing heeds it: the object takes
/// part in the game as ever, so a run plays the same whatever the player chose.
public enum EffectKind
{
    None,
    Flashing,
    Motion,
}
