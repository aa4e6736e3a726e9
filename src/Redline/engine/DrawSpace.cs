namespace Redline.Engine;

/// Where an object lives: the race view in scene units, or the 1280 x 720 screen of menus and HUD.
public enum DrawSpace
{
    /// Scene units, y up, 20 units across the view.
    World,

    /// Reference pixels of a 1280 x 720 screen, y down, scaled to the window.
    Screen,
}
