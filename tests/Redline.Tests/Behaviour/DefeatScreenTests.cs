/*
 * Checks what the defeat scene plays, shows and advises for a lost race. Some tests jump straight
 * to the scene through Defeat, with the loss code put in the static LevelScript.Loss; others run a
 * race until it leaves the race scene by itself. The first kind tests how a code is presented, the
 * second that a real race ends with the right reason and hint. In both, frames have to run before
 * the labels and pictures are read.
 */
using Redline.Engine;
using Redline.Menu;
using Redline.Results;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// The defeat screen: the reason in a sound, a picture and words, and the controls after 4 s.
public class DefeatScreenTests
{
    static readonly string[] ReasonSounds = ["EXPLOSION", "CARCRASH", "NEGATIVE_Failure"];

    /// <summary>
    /// The loss code and the sound setting are static, so they are in place before the scene loads.
    /// Clearing the events just before the load drops whatever the menu played, so Sounds counts
    /// from the defeat screen on. A sound value of 1 turns sound off.
    /// </summary>
    static GameHarness Defeat(int loss, int sound = 0)
    {
        var h = GameHarness.In(SceneIndex.MenuScene);
        MainMenuSript.SoundInt = sound;
        LevelScript.Loss = loss;
        h.Sound.Events.Clear();
        h.Load(SceneIndex.DefeatScene);
        return h;
    }

    /// <summary>
    /// Keeps order and repeats, so comparing with a one-item list also proves that the sound played
    /// once. Other sounds, such as those of button presses, are left out.
    /// </summary>
    static List<string> Sounds(GameHarness h) => [.. h.Sound.Played.Where(ReasonSounds.Contains)];

    /// <summary>
    /// Codes 1 and 2 have a reason of their own; 0, 5 and -1 show that codes outside those fall
    /// back to the rival.
    /// </summary>
    [Theory]
    [InlineData(1, "EXPLOSION", "ReasonOverheat", "ENGINE OVERHEATED")]
    [InlineData(2, "CARCRASH", "ReasonCrash", "CRASHED")]
    [InlineData(0, "NEGATIVE_Failure", "ReasonRival", "A RIVAL GOT THERE FIRST")]
    [InlineData(5, "NEGATIVE_Failure", "ReasonRival", "A RIVAL GOT THERE FIRST")]
    [InlineData(-1, "NEGATIVE_Failure", "ReasonRival", "A RIVAL GOT THERE FIRST")]
    public void Each_reason_sounds_once_and_shows_its_picture_and_words(int loss, string sound, string picture, string caption)
    {
        var h = Defeat(loss);
        h.Seconds(10);
        Assert.Equal([sound], Sounds(h));
        Assert.Equal(picture, h.Object("Reason").Get<ImageView>().Picture);
        Assert.Equal(caption, h.Label("ReasonCaption").Text);
        Assert.NotEqual("", h.Label("ReasonHint").Text);
    }

    /// Hands off the controls: traffic, the needle of a gear never shifted, the rivals or the clock end the race.
    [Theory]
    [InlineData("traffic", "ReasonCrash", "CRASHED")]
    [InlineData("needle", "ReasonOverheat", "ENGINE OVERHEATED")]
    [InlineData("rival", "ReasonRival", "A RIVAL GOT THERE FIRST")]
    [InlineData("clock", "ReasonTime", "OUT OF TIME")]
    public void Each_way_to_lose_a_race_reaches_the_defeat_screen_with_its_reason(string way, string picture, string caption)
    {
        var h = way switch
        {
            "needle" => GameHarness.Race(1, gear: 2).Calm(),
            "rival" => GameHarness.Race(19),
            "clock" => GameHarness.Race(1).Calm(),
            _ => GameHarness.Race(1),
        };
        // With the traffic bodies inactive, a crash into them cannot end the race before the rival
        // does.
        if (way == "rival")
            foreach (var traffic in (string[])["Traffic1Body", "Traffic2Body"]) h.Object(traffic).SetActive(false);
        // Steps a second at a time and stops once the race scene is left. The cap of 100 makes a
        // race that does not end fail at the scene check below instead of looping for ever.
        for (var s = 0; s < 100 && h.Scene.Index == SceneIndex.RaceScene; s++) h.Seconds(1);
        h.Frames(1);
        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
        Assert.Equal(picture, h.Object("Reason").Get<ImageView>().Picture);
        Assert.Equal(caption, h.Label("ReasonCaption").Text);
    }

    /// A race lost to a rival or to the clock is told the cause the player can act on: Go never pressed, then a
    /// bike slower than the level needs (bike 1 wins levels 1 to 4, and a car races at its bike's speed), and
    /// only then how to race faster on the ride they have.
    [Theory]
    [InlineData(1, 1, 0, "", "rival", "You never pressed GO: press it (or SPACE) to race at speed.")]
    [InlineData(19, 1, 0, "", "rival", "You never pressed GO: press it (or SPACE) to race at speed.")]
    [InlineData(19, 1, 0, "Go", "rival", "A faster ride from the shop wins the harder levels.")]
    [InlineData(19, 1, 4, "Go", "rival", "A faster ride from the shop wins the harder levels.")]
    [InlineData(4, 1, 0, "Go Brake", "rival", "Your ride can win here: stay on GO, and BOOST when it lights up.")]
    [InlineData(1, 1, 0, "", "clock", "You never pressed GO: press it (or SPACE) to race at speed.")]
    [InlineData(1, 1, 0, "Go Brake", "clock", "Pass cars close by to fill the tank, then BOOST.")]
    public void A_race_lost_to_a_rival_or_the_clock_names_the_cause_to_mend(int level, int bike, int car, string presses, string way, string hint)
    {
        var h = GameHarness.Race(level, bike: bike, car: car);
        foreach (var traffic in (string[])["Traffic1Body", "Traffic2Body"]) h.Object(traffic).SetActive(false);
        if (way == "clock") h.Calm();
        h.Seconds(3.2);
        // Presses are given as one string: "Go Brake" presses Go, then Brake, which rules out the
        // "never pressed" hint yet still lets the race be lost. Removing empty entries matters for
        // "", which would otherwise split into one empty name to press.
        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries)) h.Press(press);
        for (var s = 0; s < 100 && h.Scene.Index == SceneIndex.RaceScene; s++) h.Seconds(1);
        h.Frames(1);

        Assert.Equal(SceneIndex.DefeatScene, h.Scene.Index);
        Assert.Equal(way == "clock" ? "OUT OF TIME" : "A RIVAL GOT THERE FIRST", h.Label("ReasonCaption").Text);
        Assert.Equal(hint, h.Label("ReasonHint").Text);
    }

    [Fact]
    public void The_advice_to_press_go_names_the_key_that_is_go_s_now()
    {
        var h = GameHarness.Race(1);
        // Replaces the key in Go's first slot, so the hint must say W where the cases above read
        // SPACE. The race may end by rival or by clock, as both give this hint when Go was not
        // pressed.
        h.Game.Settings.Bindings.Set(Redline.Platform.GameActions.IndexOf("Go"), 0, "W");
        foreach (var traffic in (string[])["Traffic1Body", "Traffic2Body"]) h.Object(traffic).SetActive(false);
        for (var s = 0; s < 100 && h.Scene.Index == SceneIndex.RaceScene; s++) h.Seconds(1);
        h.Frames(1);
        Assert.Equal("You never pressed GO: press it (or W) to race at speed.", h.Label("ReasonHint").Text);
    }

    [Fact]
    public void With_sound_off_nothing_plays_and_the_screen_is_the_same()
    {
        var h = Defeat(2, sound: 1);
        h.Seconds(5);
        Assert.Empty(Sounds(h));
        Assert.Equal("ReasonCrash", h.Object("Reason").Get<ImageView>().Picture);
        Assert.True(h.Usable("Restart"));
    }

    [Fact]
    public void The_picture_follows_the_reason_every_frame()
    {
        var h = Defeat(0);
        // Changed while the screen is already up, with no reload: the picture and caption must be
        // read from the static again, not kept from the load.
        LevelScript.Loss = 1;
        h.Frames(1);
        Assert.Equal("ReasonOverheat", h.Object("Reason").Get<ImageView>().Picture);
        Assert.Equal("ENGINE OVERHEATED", h.Label("ReasonCaption").Text);
    }

    [Fact]
    public void Close_sounds_the_reason_again_and_closes_both_panels_while_Done_only_closes()
    {
        var h = Defeat(1);
        // The controls come after 4 s, so the panel buttons cannot be pressed sooner.
        h.Seconds(4);
        h.Press("ChangeRide");
        h.Press("RideDone");
        Assert.False(h.Object("InCanvas").ActiveSelf);
        Assert.Equal(["EXPLOSION"], Sounds(h));

        h.Press("ChangeLook");
        // Called on the script directly, unlike the Done press above. The second EXPLOSION in the
        // list is the one this call adds.
        h.Script<GameOverScript>().Close();
        Assert.False(h.Object("InCanvas2").ActiveSelf);
        Assert.Equal(["EXPLOSION", "EXPLOSION"], Sounds(h));
    }
}
