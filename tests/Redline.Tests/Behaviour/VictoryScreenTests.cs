/*
 * Checks what the victory screen pays, shows, plays and records by loading it in a game harness
 * and stepping it frame by frame, 60 frames to the second. The tests go through Victory, which
 * sets the level, vehicle and ladders and then loads the scene; only the last-but-one test builds
 * its own harness, to close the game in other scenes. Levels, ladders and coins live in static
 * fields shared with the game, so each test sets them before loading and reads them back
 * afterwards.
 */
using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.State;
using Redline.Tests.Support;

namespace Redline.Tests.Behaviour;

/// The victory screen: fireworks, the prize by level, the award, the next level, and the win counted once.
public class VictoryScreenTests
{
    /// <summary>
    /// Car 0 plays on the bike ladder (LvlCount) and the cars used here, 3 and 4, on the car ladder
    /// (LvlCount2). The fields must be set before the load, because the screen's first frame is
    /// part of it. Coins start from zero so that tests can assert exact totals, and the sound list
    /// is emptied before the load so that the opening explosion is still recorded.
    /// </summary>
    static GameHarness Victory(int level, int car = 0, int bikeLadder = 0, int carLadder = 0, int sound = 0, Dictionary<string, int>? stored = null)
    {
        var h = GameHarness.In(SceneIndex.MenuScene, stored);
        LevelScript.LvlInt = level;
        LevelScript.LvlCount = bikeLadder;
        LevelScript.LvlCount2 = carLadder;
        PCarScript.PCarInt = car;
        MainMenuSript.SoundInt = sound;
        CoinScript.CoinInt = 0;
        h.Sound.Events.Clear();
        h.Load(SceneIndex.VictoryScene);
        return h;
    }

    static string WinText(GameHarness h) => h.Label("WinText").Text;

    /// <summary>
    /// Level 10 gives 10 / 5 = 2 s, which is 120 frames at 5 coins, or 600. Level 24 breaks the
    /// pattern: it pays for 5 s (300 frames, 1500 coins), not the 4.8 s that a fifth of a second
    /// per level would give.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 12)]
    [InlineData(10, 600, 120)]
    [InlineData(23, 1380, 276)]
    [InlineData(24, 1500, 300)]
    // Anything but a level from 1 to 24 pays for 1 s.
    [InlineData(0, 300, 60)]
    [InlineData(25, 300, 60)]
    public void The_prize_pays_five_coins_a_frame_from_1_s_for_a_fifth_of_a_second_per_level(int level, int coins, int frames)
    {
        var h = Victory(level);
        var yes = new List<long>();
        // Ten seconds outlast the longest prize, which starts at 1 s and runs for 5 s, so the
        // total and the final "nah" are both read after it ends.
        for (var f = 0; f < 600; f++)
        {
            h.Frames(1);
            if (WinText(h) == "Yes") yes.Add(h.Game.Frames);
        }
        Assert.Equal(coins, CoinScript.CoinInt);
        Assert.Equal(frames, yes.Count);
        // The screen's first frame is the load; "Yes" holds from 1 s of scene time on, in one run.
        Assert.Equal(yes[0] + frames - 1, yes[^1]);
        // Frames less 600 is the count before the loop, so the first "Yes" must fall on the 60th
        // frame stepped after the load.
        Assert.Equal(60, yes[0] - (h.Game.Frames - 600));
        Assert.Equal("nah", WinText(h));
    }

    [Fact]
    public void The_prize_is_paid_with_sound_off_and_without_a_sound()
    {
        var h = Victory(10, sound: 1);
        h.Seconds(6);
        Assert.Equal(600, CoinScript.CoinInt);
        Assert.DoesNotContain(h.Sound.Played, c => c is "EXPLOSION" or "CHEERS" or "Coins");
    }

    [Fact]
    public void The_fireworks_swap_every_second_to_an_explosion_and_the_cheers_come_with_the_prize()
    {
        var h = Victory(3);
        var shown = new List<string>();
        for (var s = 0; s < 4; s++)
        {
            // Sampled before each second is stepped, so the four entries show the screen at 0, 1,
            // 2 and 3 s. The loop still runs to 4 s, which gives the fifth explosion in the sound
            // list below.
            shown.Add(h.Object("WinImage").ActiveSelf ? "1" : h.Object("WinImage2").ActiveSelf ? "2" : "-");
            h.Seconds(1);
        }
        Assert.Equal(["1", "2", "1", "2"], shown);
        // The prize is due before the second swap, which was scheduled after it.
        Assert.Equal(["EXPLOSION", "CHEERS", "EXPLOSION", "EXPLOSION", "EXPLOSION", "EXPLOSION"],
            h.Sound.Played.Where(c => c is "EXPLOSION" or "CHEERS").ToList());
    }

    [Fact]
    public void The_controls_appear_at_4_s_and_next_is_gone_after_the_last_level()
    {
        var h = Victory(23);
        // One frame short of 4 s (240 frames), so the next single frame pins the exact moment the
        // controls appear.
        h.Frames(239);
        Assert.False(h.Object("Controller").ActiveSelf);
        h.Frames(1);
        Assert.True(h.Usable("Next") && h.Usable("Menu") && h.Usable("Restart"));

        // Hidden from the first frame that reads the level label, the one after the load.
        h = Victory(24);
        h.Frames(1);
        Assert.False(h.Object("Next").ActiveSelf);
        h.Seconds(5);
        Assert.Equal(PressResult.NotShown, h.TryPress("Next"));
        Assert.True(h.Usable("Restart"));
    }

    /// <summary>
    /// An award falls on every fourth win up to 24, counting the win on screen: a ladder at 3 makes
    /// 4 and shows Award1, while a ladder at 4 makes 5 and names 8 as the next. The level won is 4
    /// in every row, so the picture follows from the ladder alone.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0, "Award1", "BRONZE MEDAL")]
    [InlineData(0, 4, 0, "NoAward", "NEXT AWARD: 8 WINS")]
    [InlineData(0, 0, 0, "NoAward", "NEXT AWARD: 4 WINS")]
    [InlineData(0, 7, 23, "Award2", "SILVER MEDAL")]
    [InlineData(0, 23, 0, "Award6", "CHAMPIONS' CUP")]
    [InlineData(0, 24, 0, "NoAward", "EVERY AWARD WON")]
    [InlineData(3, 0, 23, "Award6", "CHAMPIONS' CUP")]
    [InlineData(3, 0, 11, "Award3", "GOLD MEDAL")]
    [InlineData(3, 0, 22, "NoAward", "NEXT AWARD: 24 WINS")]
    // Only the ladder of the vehicle in use counts.
    [InlineData(3, 7, 0, "NoAward", "NEXT AWARD: 4 WINS")]
    [InlineData(3, 15, 19, "Award5", "GOLD TROPHY")]
    [InlineData(0, 15, 19, "Award4", "BRONZE TROPHY")]
    public void The_award_is_the_one_the_win_completes_on_the_ladder_in_use(int car, int bikeLadder, int carLadder, string award, string caption)
    {
        var h = Victory(4, car, bikeLadder, carLadder);
        h.Frames(1);
        Assert.Equal((award, caption), (h.Object("Award").Get<ImageView>().Picture, h.Label("AwardCaption").Text));
    }

    [Fact]
    public void Leaving_at_4_s_after_level_24_ends_the_prize_after_3_s()
    {
        var h = Victory(24, bikeLadder: 23);
        // The controls show in frame 240; the first press they take lands in frame 241, after 182 frames of prize.
        h.Frames(240);
        h.Press("Restart");
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        // The prize pays from frame 60 to frame 241 inclusive, the frame of the press among them:
        // 241 - 60 + 1 = 182. Left alone it would run on to frame 359, so the 3 s that follow
        // would show any coin still being paid.
        Assert.Equal(5 * 182, CoinScript.CoinInt);
        h.Seconds(3);
        Assert.Equal(5 * 182, CoinScript.CoinInt);
        Assert.Equal(24, LevelScript.LvlCount);
    }

    /// Level 6 just won, with the ladder at 5 (the win not counted yet).
    [Theory]
    [InlineData("Menu", SceneIndex.MenuScene, 6, 6)]
    [InlineData("Restart", SceneIndex.RaceScene, 6, 6)]
    [InlineData("Next", SceneIndex.RaceScene, 7, 6)]
    [InlineData("", SceneIndex.VictoryScene, 6, 6)]
    public void The_win_is_counted_once_by_each_way_out_and_by_closing_the_program(string control, int next, int level, int count)
    {
        // Car 0 and car 4 take the same steps so that each ladder is tested in turn. Both start at
        // 5, and the one not in use must still be 5 at the end.
        foreach (var car in (int[])[0, 4])
        {
            var h = Victory(6, car, bikeLadder: 5, carLadder: 5);
            // Past 4 s, when the controls can be pressed.
            h.Seconds(4.5);
            if (control.Length > 0) h.Press(control);
            Assert.Equal(next, h.Scene.Index);
            h.Seconds(1);
            // Closed twice, and after a way out that may already have counted the win, so a second
            // count would show as 7. With no control pressed, closing is what has to count it.
            h.Game.Close();
            h.Game.Close();

            var (counted, other, key) = car == 0 ? (LevelScript.LvlCount, LevelScript.LvlCount2, "LvlCount") : (LevelScript.LvlCount2, LevelScript.LvlCount, "LvlCount2");
            Assert.Equal((level, count, 5), (LevelScript.LvlInt, counted, other));
            Assert.Equal(count, h.Store.GetInt(key));
        }
    }

    [Fact]
    public void A_level_raced_again_is_not_counted_again_but_next_moves_the_ladder_on()
    {
        // Level 5 lies below a ladder of 9, so leaving by Menu adds nothing. In the second case
        // level 4 is already on a ladder of 4, yet Next takes both the level and the ladder to 5.
        var h = Victory(5, bikeLadder: 9);
        h.Seconds(4.5);
        h.Press("Menu");
        Assert.Equal(9, LevelScript.LvlCount);

        h = Victory(4, bikeLadder: 4);
        h.Seconds(4.5);
        h.Press("Next");
        Assert.Equal((5, 5), (LevelScript.LvlInt, LevelScript.LvlCount));
    }

    [Fact]
    public void Next_starts_the_race_of_the_next_level()
    {
        var h = Victory(8, bikeLadder: 7);
        h.Seconds(4.5);
        h.Press("Next");
        h.Frames(1);
        Assert.Equal(SceneIndex.RaceScene, h.Scene.Index);
        Assert.Equal("9", h.Label("LevelText").Text);
        Assert.Equal(8, LevelScript.LvlCount);
    }

    [Fact]
    public void Closing_the_program_anywhere_else_counts_nothing()
    {
        foreach (var scene in (int[])[SceneIndex.MenuScene, SceneIndex.RaceScene, SceneIndex.DefeatScene])
        {
            var h = GameHarness.In(SceneIndex.MenuScene);
            // Level 3 with the ladder at 2 is a win waiting to be counted, as on the victory
            // screen, so an unchanged ladder shows that the scene decides.
            LevelScript.LvlInt = 3;
            LevelScript.LvlCount = 2;
            h.Load(scene);
            h.Frames(10);
            h.Game.Close();
            Assert.Equal(2, LevelScript.LvlCount);
        }
    }

    [Fact]
    public void A_prize_left_early_stops_with_the_scene_and_keeps_every_coin_it_paid()
    {
        var h = Victory(20);
        h.Seconds(4.5);
        var paid = CoinScript.CoinInt;
        h.Press("Menu");
        h.Seconds(3);
        // The press takes one more frame, which still pays 5. Level 20 pays through frame 299 and
        // the press lands in frame 271, so 28 frames of prize are left for the 3 s to reveal if it
        // outlived its scene.
        Assert.Equal(paid + 5, CoinScript.CoinInt);
    }
}
