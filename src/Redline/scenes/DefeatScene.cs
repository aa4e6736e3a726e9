using Redline.Economy;
using Redline.Engine;
using Redline.Race;
using Redline.Results;

namespace Redline.Scenes;

/// The screen after a lost race: why, in a picture, a sound and a line of advice; the ride to change; the way back.
internal static class DefeatScene
{
    const float ReasonX = 372, RideX = 930;

    public static void Build(Scene scene)
    {
        var over = new GameOverScript
        {
            // The race leaves one code for a rival first and for the clock; the picture still tells them apart.
            Reason1 = GameScript.LostOnTime ? "ReasonTime" : "ReasonRival",
            Reason2 = "ReasonOverheat",
            Reason3 = "ReasonCrash",
        };
        var screen = ResultScreen.Begin(scene, over, "DefeatBackground", "RACE LOST", SceneBuilding.Redline, 66);
        var canvas = screen.Canvas;

        over.Reason = scene.Picture("Reason", canvas, over.Reason1, ReasonX, 300, 456, 304).Owner;
        // The words on a plate of their own, clear of the busy backdrop.
        scene.Picture("ReasonPlate", canvas, "CounterPlate", ReasonX, 506, 660, 104);
        canvas.Add(new ReasonTextScript
        {
            Caption = scene.Text("ReasonCaption", canvas, "", ReasonX, 484, 620, 52, 40, SceneBuilding.Paper, bold: true),
            Hint = scene.Text("ReasonHint", canvas, "", ReasonX, 530, 620, 34, 21, SceneBuilding.Paper),
        });

        var coins = screen.Purse(1120, 46, 230, 54, 30, 130);
        screen.Confirmation(1120, 100, 230, 28);
        screen.Ride(RideX, 300);
        screen.WayOut("Menu", "MENU", 470, 240, over.ToMenu).Get<Button>().FirstFocus = 1;
        screen.WayOut("Restart", "RACE AGAIN", 810, 300, over.ToRestart);
        screen.Offers(coins, 240, 40);
        screen.Panels(new PLooseScript());
    }
}
