using Redline.Platform;

namespace Redline.Tests.Behaviour;

/// The player's settings: volumes on their steps, and bindings that never leave an input on two actions of a group.
public sealed class PlayerSettingsTests
{
    static int Action(string id) => GameActions.IndexOf(id);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(42, 40)]
    [InlineData(43, 45)]
    [InlineData(100, 100)]
    [InlineData(140, 100)]
    [InlineData(-20, 0)]
    public void A_volume_lands_on_a_step_inside_the_range(int asked, int kept)
    {
        var settings = new PlayerSettings { EffectsVolume = asked, MusicVolume = asked };
        Assert.Equal(kept, settings.EffectsVolume);
        Assert.Equal(kept, settings.MusicVolume);
    }

    [Fact]
    public void The_defaults_are_the_keys_the_game_has_always_had()
    {
        var b = new ActionBindings();
        Assert.Equal(("Up", (string?)null, "PadDpadUp"), (b.Get(Action("Up"), 0), b.Get(Action("Up"), 1), b.Pad(Action("Up"))));
        Assert.Equal(("LeftShift", "RightShift"), (b.Get(Action("Boost"), 0), b.Get(Action("Boost"), 1)));
        // Escape is the way back whatever the player binds: it sits on no slot, so no slot can lose it.
        Assert.Equal(((string?)null, (string?)null), (b.Get(Action("Back"), 0), b.Get(Action("Back"), 1)));
        Assert.True(b.AreDefaults());
    }

    [Fact]
    public void An_input_taken_by_another_action_of_the_group_leaves_it_and_a_swap_exchanges_the_two()
    {
        var settings = new PlayerSettings();
        var b = settings.Bindings;
        var version = settings.Version;
        b.Set(Action("Up"), 0, "S");
        Assert.Equal("S", b.Get(Action("Up"), 0));
        Assert.Null(b.Get(Action("Shield"), 0));
        Assert.NotEqual(version, settings.Version);

        b.Swap(Action("Up"), 0, Action("Down"), 0);
        Assert.Equal(("Down", "S"), (b.Get(Action("Up"), 0), b.Get(Action("Down"), 0)));

        // The arrows move the menus' focus and change lanes: a race action and a menu action may share a key.
        Assert.Equal((Action("Up"), 0), b.Holder(Action("Shield"), "Down", pad: false));
        Assert.Equal((-1, -1), b.Holder(Action("Shield"), "W", pad: false));
        Assert.Equal((Action("FocusDown"), 0), b.Holder(Action("Accept"), "Down", pad: false));

        b.Reset();
        Assert.True(b.AreDefaults());
    }

    [Theory]
    [InlineData("Escape", false)]
    [InlineData("PadB", true)]
    public void A_fixed_input_is_never_bound_elsewhere(string input, bool pad)
    {
        var b = new ActionBindings();
        b.Set(Action("Go"), pad ? ActionBindings.PadSlot : 0, input);
        Assert.Equal(pad ? "PadRT" : "Space", b.Get(Action("Go"), pad ? ActionBindings.PadSlot : 0));
    }

    [Fact]
    public void A_heard_input_is_taken_once_and_ends_the_listening()
    {
        var settings = new PlayerSettings { Listening = InputListen.Key };
        Assert.Null(settings.TakeHeard());
        settings.Hear("W");
        Assert.Equal(InputListen.None, settings.Listening);
        Assert.Equal("W", settings.TakeHeard());
        Assert.Null(settings.TakeHeard());
    }
}
