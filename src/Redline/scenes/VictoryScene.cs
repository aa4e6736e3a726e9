using Redline.Economy;
using Redline.Platform;
using Redline.Results;

namespace Redline.Scenes;

/// The screen after a won race: fireworks, the prize running up the coin counter, the award of a block
/// of four levels, the ride to change, and the way on. Every way out counts the win once.
internal static class VictoryScene
{
    const float AwardX = 250, RideX = 1010;

    public static void Build(Scene scene)
    {
        var won = new GameWonScript
        {
            Award1 = "Award1", Award2 = "Award2", Award3 = "Award3", Award4 = "Award4", Award5 = "Award5", Award6 = "Award6",
            AwardNo = "NoAward",
        };
        // The fireworks go up behind everything else on the screen.
        var screen = ResultScreen.Begin(scene, won, "VictoryBackground", "YOU WIN!", SceneBuilding.Amber, canvas =>
        {
            won.WinImage = scene.Picture("WinImage", canvas, "Celebrate1", 640, 300, 640, 400).Owner;
            won.WinImage2 = scene.Picture("WinImage2", canvas, "Celebrate2", 640, 300, 640, 400).Owner;
        });
        var canvas = screen.Canvas;
        var choices = screen.Choices;
        var level = choices.Level;

        // The level label the race read is shown here too: the level just won.
        scene.Text("LevelCaption", canvas, "LEVEL", 596, 136, 160, 44, 34, SceneBuilding.Paper, bold: true, align: TextAlign.Right);
        var levelText = choices.LevelText;
        levelText.Owner.Place(674, 136, 120, 50);
        levelText.FontSize = 44;
        levelText.Color = SceneBuilding.Amber;
        levelText.Bold = true;
        levelText.Align = TextAlign.Left;
        won.LevelText = levelText;

        scene.Picture("AwardGlow", canvas, "Panel", AwardX, 330, 300, 320);
        won.Award = scene.Picture("Award", canvas, "NoAward", AwardX, 330, 250, 250).Owner;

        won.WinText = screen.Purse(640, 506, 330, 74, 44).WinText;
        screen.Ride(RideX, 300);
        screen.WayOut("Menu", "MENU", 380, 220, level.WinCountLevel, won.ToMenu);
        screen.WayOut("Restart", "RACE AGAIN", 640, 280, level.WinCountLevel, won.ToRestart);
        won.Next = screen.WayOut("Next", "NEXT LEVEL", 900, 260, level.NextLevel, level.PlayGame);
        screen.Panels(new PWinControllerScript());

        canvas.Add(new WinKeeperScript { Level = level });
    }
}
