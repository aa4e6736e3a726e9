using Redline.Desktop.Window;
using Redline.Engine;

namespace Redline.Tests.Support;

/// The input of a window, played by a test: a scripted keyboard, mouse and gamepad read by the real router,
/// frame by frame, with the game stepped between reads as the window's loop does.
internal sealed class ScriptedHands
{
    public ScriptedHands(Game game)
    {
        Game = game;
        Router = new InputRouter(Keys, Mouse, Pad);
        game.ControlPressed += control => Pressed.Add(control);
    }

    public Game Game { get; }
    public ScriptedKeyboard Keys { get; } = new();
    public ScriptedMouse Mouse { get; } = new();
    public ScriptedGamepad Pad { get; } = new() { Available = false };
    public InputRouter Router { get; }

    /// Every control pressed, in order, by name.
    public List<string> Pressed { get; } = [];

    static readonly Letterbox Box = Letterbox.Fit(1280, 720);

    /// One window frame: the router reads the hands, then the game runs a step.
    public void Frame()
    {
        Router.Read(Game, Box, 1f / 60f);
        Keys.Frame();
        Mouse.Frame();
        Game.Step();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }
}
