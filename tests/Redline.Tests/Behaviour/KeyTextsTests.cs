using Redline.Menu;
using Redline.Platform;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// The pause panel and the rules list the keys in force: the game's own keys as they always read, and the
/// player's own once chosen.
public sealed class KeyTextsTests
{
    static int Action(GameAction action) => GameActions.IndexOf(action.Id);

    [Fact]
    public void With_the_game_s_own_keys_the_lists_read_as_they_always_have()
    {
        var b = new ActionBindings();
        Assert.Equal("SPACE  go / brake\nSHIFT  boost   S  shield\nUP, DOWN  change lanes\nQ, E  gear down, up   1 to 5  manual gears\n" +
            "ESC  pause, resume   R  restart\nF11, ALT+ENTER  full screen", KeyTexts.Pause(b));
        Assert.Equal("SPACE  go, brake\nSHIFT  boost    S  shield\n\u2191 \u2193  change lanes    R  restart\nQ, E  gear down, up    1 to 5  gears", KeyTexts.RulesRace(b));
        Assert.Equal("ESC  pause, resume, back\nENTER  the focused button\n\u2190 \u2192  TAB  move the focus\nF11, ALT+ENTER  full screen", KeyTexts.RulesScreens(b));
    }

    /// Each binding as one action's keys read: a second key joins with "/", a key's twin on the other hand goes
    /// without saying, nothing bound reads "-", and Esc stays first on Back.
    [Theory]
    [InlineData("Up", "W", null, false, "W")]
    [InlineData("Up", "W", "Up", true, "W/UP")]
    [InlineData("Boost", "LeftShift", "RightShift", false, "SHIFT")]
    [InlineData("Boost", "RightShift", "B", false, "R SHIFT/B")]
    [InlineData("Shield", null, null, false, "-")]
    [InlineData("Back", "Backspace", null, false, "ESC/BACKSPACE")]
    [InlineData("Accept", "Enter", "KpEnter", false, "ENTER")]
    public void An_action_s_keys_read_as_their_caps(string action, string? first, string? second, bool spelled, string expected)
    {
        var b = new ActionBindings();
        var a = GameActions.IndexOf(action);
        b.Set(a, 0, null);
        b.Set(a, 1, null);
        b.Set(a, 0, first);
        b.Set(a, 1, second);
        Assert.Equal(expected, KeyTexts.Keys(b, a, spelled));
    }

    [Fact]
    public void Gears_off_the_number_keys_are_listed_one_by_one()
    {
        var b = new ActionBindings();
        b.Set(Action(GameActions.Gear3), 0, "F3");
        Assert.Contains("1 2 F3 4 5  gears", KeyTexts.RulesRace(b));
    }

    /// The lists follow a change of binding while they show, on the rules panel and the pause panel.
    [Theory]
    [InlineData(SceneIndex.MenuScene, "Rules", "RulesKeys", "W \u2193  change lanes")]
    [InlineData(SceneIndex.RaceScene, "Pause", "PauseKeys", "W, DOWN  change lanes")]
    public void A_shown_list_follows_a_new_binding(int scene, string opener, string label, string expected)
    {
        var h = scene == SceneIndex.RaceScene ? GameHarness.Race(1).Calm() : GameHarness.In(scene);
        h.Seconds(1);
        h.Press(opener);
        h.Frames(1);
        Assert.DoesNotContain(expected, h.Label(label).Text);

        h.Game.Settings.Bindings.Set(Action(GameActions.Up), 0, "W");
        h.Frames(1);
        Assert.Contains(expected, h.Label(label).Text);
    }
}
