using Redline.Economy;
using Redline.Engine;
using Redline.Results;
using Redline.State;

namespace Redline.Scenes;

/// The screen after a won race: fireworks, the prize running up the coin counter, the award of a block
/// of four levels, the ride to change, and the way on. Every way out counts the win once.
internal static class VictoryScene
{
    const float AwardX = 230, RideX = 1040;
    const float PopFrom = 0.4f;

    public static void Build(Scene scene)
    {
        var won = new GameWonScript { AwardNo = "NoAward" }.Numbered("Award", 1, 6, n => $"Award{n}");
        // The fireworks go up behind everything else on the screen, and the level's plate lies under its label.
        var screen = ResultScreen.Begin(scene, won, "VictoryBackground", "YOU WIN!", SceneBuilding.Paper, 150, canvas =>
        {
            won.WinImage = Fireworks(scene.Picture("WinImage", canvas, "Celebrate1", 640, 372, 560, 350).Owner);
            won.WinImage2 = Fireworks(scene.Picture("WinImage2", canvas, "Celebrate2", 640, 372, 560, 350).Owner);
            scene.Picture("LevelPlate", canvas, "CounterPlate", 640, 40, 250, 58);
        });
        var canvas = screen.Canvas;
        var choices = screen.Choices;
        var level = choices.Level;

        // The level label the race read is shown here too: the level just won.
        scene.Text("LevelCaption", canvas, "LEVEL", 590, 40, 150, 50, 36, SceneBuilding.Paper, bold: true, align: TextAlign.Right);
        var levelText = choices.LevelText;
        levelText.Owner.Place(735, 40, 120, 56);
        levelText.FontSize = 44;
        levelText.Color = SceneBuilding.Amber;
        levelText.Bold = true;
        levelText.Align = TextAlign.Left;
        won.LevelText = levelText;

        scene.Picture("AwardPlate", canvas, "Panel", AwardX, 410, 290, 300);
        won.Award = scene.Picture("Award", canvas, "NoAward", AwardX, 392, 214, 214).Owner;
        canvas.Add(new AwardTextScript
        {
            Caption = scene.Text("AwardCaption", canvas, "", AwardX, 522, 260, 34, 22, SceneBuilding.Amber, bold: true),
            PCarText = choices.PCarText,
        });

        // The prize runs up the big counter; a reward video's coins are confirmed at its end.
        var coins = screen.Purse(640, 562, 420, 74, 44, 190);
        won.WinText = Flag.Prize(coins.WinText);
        screen.Confirmation(772, 562, 130, 28);
        screen.Ride(RideX, 390);
        // The focus lands on the next level, or on the menu after the last level, where there is none. The
        // three share the row between the two offers with even gaps, wide enough for a hovered control's growth
        // and the focus ring.
        var keeper = new WinKeeperScript { PCarText = choices.PCarText };
        screen.WayOut("Menu", "MENU", 358, 200, keeper.WinCountLevel, won.ToMenu).Get<Button>().FirstFocus = 2;
        screen.WayOut("Restart", "RACE AGAIN", 610, 260, keeper.WinCountLevel, won.ToRestart);
        won.Next = screen.WayOut("Next", "NEXT LEVEL", 892, 260, keeper.NextLevel, level.PlayGame);
        won.Next.Get<Button>().FirstFocus = 1;
        BuildRecord(scene, canvas);
        screen.Offers(coins, 220, 16);
        screen.Panels(new PWinControllerScript());

        // Last of the screen's scripts: it hears the program close after the others, so the save of its count
        // carries what they settle as they close.
        canvas.Add(keeper);
    }

    /// The two frames take turns every second, each with bursts of light elsewhere: with flashing turned
    /// down, whichever shows is drawn as the one calm frame, so the screen holds still.
    static SceneObject Fireworks(SceneObject frame)
    {
        frame.Effect = EffectKind.Flashing;
        frame.SteadyPicture = "CelebrateCalm";
        return frame;
    }

    /// The race's time and the level's best on a plate under the ribbon, clear of the award, the ride and
    /// the coins; NEW RECORD over the foot of the flags, just above the coin counter, popping in.
    static void BuildRecord(Scene scene, SceneObject canvas)
    {
        var times = scene.Create("RecordTime", canvas);
        scene.AddSoundSource(times);
        scene.Picture("TimePlate", times, "CounterPlate", 640, 250, 420, 48);
        var text = scene.Text("TimeText", times, "", 640, 250, 400, 40, 26, SceneBuilding.Paper, bold: true);
        var record = scene.Picture("NewRecord", times, "NewRecord", 640, 466, 420, 110).Owner;
        // It starts as the pop does, so its first frame does not flash it whole.
        record.LocalScale = new System.Numerics.Vector2(PopFrom);
        record.Opacity = 0f;
        record.Add(new Animator().AddState("NewRecordPop", new AnimationClip(0.4f, false)
            .Resize((0f, new(PopFrom)), (0.24f, new(1.12f)), (0.4f, new(1f)))
            .Fade((0f, 0f), (0.16f, 1f), (0.4f, 1f))));
        times.Add(new RecordTimeScript { TimeText = text, NewRecord = record });
    }
}
