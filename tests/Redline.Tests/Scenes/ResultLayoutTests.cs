using System.Numerics;
using Redline.Engine;
using Redline.Menu;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Scenes;

/// The result screens' controls, once they show, stand apart: a hovered control grows a little and the
/// focused one wears a ring around it, and neither may reach its neighbour.
public sealed class ResultLayoutTests
{
    /// Room between two controls for the focus ring around one of them (it reaches 14 pixels out), which is
    /// more than a hovered control grows.
    const float Gap = 14;

    [Theory]
    [InlineData(SceneIndex.DefeatScene, 1)]
    [InlineData(SceneIndex.VictoryScene, 1)]
    [InlineData(SceneIndex.VictoryScene, 24)]
    public void No_two_controls_shown_together_come_closer_than_a_gap(int index, int level)
    {
        var h = new GameHarness();
        LevelScript.LvlInt = level;
        h.Load(index);
        h.Seconds(4.1);

        var shown = h.Scene.Controls.Values.Where(b => b.Owner.Active && b.Owner.Space == DrawSpace.Screen).ToList();
        Assert.Contains(shown, b => b.Owner.Name == "Menu");
        foreach (var a in shown)
        {
            var (min, max) = Rect(a.Owner);
            Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= 1280 && max.Y <= 720, $"{a.Owner.Name} reaches off the screen: {min} {max}");
            foreach (var b in shown.Where(b => b != a))
                Assert.False(Near(Rect(a.Owner), Rect(b.Owner)), $"{a.Owner.Name} {Rect(a.Owner)} comes within {Gap} pixels of {b.Owner.Name} {Rect(b.Owner)}");
        }
    }

    static (Vector2 Min, Vector2 Max) Rect(SceneObject o) => (o.WorldPosition - o.Size / 2, o.WorldPosition + o.Size / 2);

    static bool Near((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X + Gap && b.Min.X < a.Max.X + Gap && a.Min.Y < b.Max.Y + Gap && b.Min.Y < a.Max.Y + Gap;
}
