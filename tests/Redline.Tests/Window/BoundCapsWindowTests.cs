/*
 * Draws a race with the window's renderer and reads back, from the renderer's record of its draws,
 * which text sits on which control. The helper draws and matches; the test calls it for keys and
 * for pad, changes the bindings in the game's own settings, then calls it again. The game is not
 * stepped in between, so a changed cap comes from the bindings alone.
 */
using System.Numerics;
using Raylib_cs;
using Redline.Desktop.Window;
using Redline.Engine;
using Redline.Platform;
using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// The caps drawn on the race's controls say the player's own keys and buttons.
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class BoundCapsWindowTests(WindowFixture window)
{
    /// The caps' texts drawn in a frame, each with the control it sits on (the nearest control's name).
    static List<(string Text, string Control)> Caps(Renderer renderer, Scene scene, bool fromPad)
    {
        // Only the second of the two frames is recorded, so the list holds each text of one frame
        // once.
        for (var i = 0; i < 2; i++)
        {
            renderer.Record = i == 1 ? [] : null;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            renderer.Draw(scene, Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), new ControlLooks(null, null, null, fromPad));
            Raylib.EndDrawing();
        }
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var caps = new List<(string, string)>();
        foreach (var draw in renderer.Record!)
        {
            if (draw.Text is null) continue;
            var at = box.ToReference(draw.TextAt);
            // A cap is looked for right of and above its control's centre: on a 100 by 100
            // control, at 36, -36 from it.
            var nearest = scene.Controls.Values.Where(b => b.Owner.Active)
                .MinBy(b => Vector2.DistanceSquared(b.Owner.WorldPosition + new Vector2(b.Owner.Size.X * 0.36f, -b.Owner.Size.Y * 0.36f), at));
            // The nearest control may still be far off, so a text 30 or more reference units away
            // counts as no cap.
            if (nearest is not null && Vector2.Distance(nearest.Owner.WorldPosition + new Vector2(nearest.Owner.Size.X * 0.36f, -nearest.Owner.Size.Y * 0.36f), at) < 30)
                caps.Add((draw.Text, nearest.Owner.Name));
        }
        renderer.Record = null;
        return caps;
    }

    [Fact]
    public void The_caps_show_the_bindings_in_force_and_follow_a_change()
    {
        var h = GameHarness.Race(1);
        h.Seconds(3.2);
        var renderer = new Renderer(window.Textures, window.Fonts);
        Assert.Contains(("\u2191", "Up"), Caps(renderer, h.Scene, fromPad: false));
        Assert.Contains(("Y", "Boost"), Caps(renderer, h.Scene, fromPad: true));

        var bindings = h.Game.Settings.Bindings;
        bindings.Set(GameActions.IndexOf("Up"), 0, "W");
        bindings.Set(GameActions.IndexOf("Boost"), ActionBindings.PadSlot, "PadLT");
        var keys = Caps(renderer, h.Scene, fromPad: false);
        Assert.Contains(("W", "Up"), keys);
        Assert.DoesNotContain(("\u2191", "Up"), keys);
        Assert.Contains(("LT", "Boost"), Caps(renderer, h.Scene, fromPad: true));
    }
}
