using System.Numerics;
using Redline.Desktop.Window;
using Redline.Engine;
using Redline.Scenes;
using Redline.Tests.Support;

namespace Redline.Tests.Scenes;

/// The race's screen keeps the player's lanes clear: every control, plate, banner and instrument lies above
/// or below the band in which traffic drives, in every gear mode, steering mode and vehicle.
public sealed class RaceLayoutTests
{
    public static TheoryData<int, int, int> Modes()
    {
        var modes = new TheoryData<int, int, int>();
        foreach (var gear in (int[])[0, 1, 2])
            foreach (var steer in (int[])[0, 1])
                foreach (var car in (int[])[0, 4])
                    modes.Add(gear, steer, car);
        return modes;
    }

    /// The lanes' band on the 1280 x 720 screen, top and bottom.
    static (float Top, float Bottom) Lanes(Scene scene) =>
        (Letterbox.WorldToReference(new Vector2(0, RaceLayout.LanesTop), scene.ViewCentre).Y,
         Letterbox.WorldToReference(new Vector2(0, RaceLayout.LanesBottom), scene.ViewCentre).Y);

    /// Whatever can be drawn over the race view once it runs: the countdown before it and the pause panel
    /// over it aside, each of which holds the race while it shows.
    static IEnumerable<SceneObject> Drawn(Scene scene) => scene.Objects.Where(o =>
        o.Space == DrawSpace.Screen && o.Size.X > 0 && o.Size.Y > 0 && !Under(o, "PausePanel") && !Under(o, "CountImage") &&
        (o.Find<Button>() is not null || o.Find<VirtualJoystick>() is not null || o.Find<ImageView>() is { Picture.Length: > 0 } ||
         o.Find<Label>() is { Text.Length: > 0, Color.A: > 0 }));

    static bool Under(SceneObject o, string name)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.Name == name) return true;
        return false;
    }

    static (Vector2 Min, Vector2 Max) Rect(SceneObject o) => (o.WorldPosition - o.Size / 2, o.WorldPosition + o.Size / 2);

    static GameHarness Running(int gear, int steer, int car)
    {
        var h = GameHarness.Race(9, gear: gear, steer: steer, car: car);
        h.Seconds(3.2);
        return h;
    }

    [Theory, MemberData(nameof(Modes))]
    public void Nothing_drawn_over_the_race_lies_over_the_players_lanes(int gear, int steer, int car)
    {
        var h = Running(gear, steer, car);
        var (top, bottom) = Lanes(h.Scene);
        Assert.True(bottom - top > 200, $"the lanes are {bottom - top} pixels high");
        var over = Drawn(h.Scene).Where(o => Rect(o).Max.Y > top && Rect(o).Min.Y < bottom).Select(o => $"{o.Name} {Rect(o)}").ToList();
        Assert.Empty(over);

        // The banner of a rival's finish is in the view itself, over the rivals' lane.
        var banner = h.Object("FinishLine2");
        var (min, max) = (Letterbox.WorldToReference(banner.WorldPosition + banner.Size / 2 * new Vector2(-1, 1), h.Scene.ViewCentre),
            Letterbox.WorldToReference(banner.WorldPosition - banner.Size / 2 * new Vector2(-1, 1), h.Scene.ViewCentre));
        Assert.True(max.Y <= top && min.Y >= 100, $"the rival's banner spans {min.Y} to {max.Y}, the lanes {top} to {bottom}");
    }

    [Theory, MemberData(nameof(Modes))]
    public void Every_control_is_on_screen_big_enough_to_hit_and_clear_of_the_shield_notice_and_the_others(int gear, int steer, int car)
    {
        var h = Running(gear, steer, car);
        h.Press("Shield");
        h.Seconds(0.2);
        var notice = h.Object("ShieldWarn");
        Assert.True(notice.Active);

        var shown = h.Scene.Controls.Values.Where(b => b.Owner.Active && !Under(b.Owner, "PausePanel")).ToList();
        Assert.Contains(shown, b => b.Owner.Name == "Go");
        foreach (var b in h.Scene.Controls.Values.Where(b => !Under(b.Owner, "PausePanel")))
        {
            var (min, max) = Rect(b.Owner);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= 1280 && max.Y <= 720, $"{b.Owner.Name} reaches off the screen: {min} {max}");
            Assert.True(b.Owner.Size.X >= 50 && b.Owner.Size.Y >= 50, $"{b.Owner.Name} is only {b.Owner.Size} pixels");
            Assert.False(Overlap(Rect(notice), (min, max)), $"the shield notice covers {b.Owner.Name}");
        }
        // No two controls shown together overlap, so each is pressed where it is seen.
        foreach (var a in shown)
            foreach (var b in shown.Where(b => b != a && !(a.Owner.Name is "Go" or "Brake" && b.Owner.Name is "Go" or "Brake")))
                Assert.False(Overlap(Rect(a.Owner), Rect(b.Owner)), $"{a.Owner.Name} overlaps {b.Owner.Name}");
    }

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
