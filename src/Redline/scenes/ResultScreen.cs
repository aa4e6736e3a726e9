using System.Globalization;
using Redline.Economy;
using Redline.Engine;
using Redline.Menu;
using Redline.Results;
using Redline.State;

namespace Redline.Scenes;

/// What the defeat and victory screens are built from: the backdrop and title, the coin counter with
/// the reward confirmation beside it, the chosen ride with the two controls that change it, the
/// controls that appear after 4 s, and the two panels of owned items.
internal sealed class ResultScreen
{
    // The change-the-ride panels: a plate over the middle of the screen, clear of the bottom row of controls.
    const float PanelY = 325, PanelWidth = 880, PanelHeight = 420;
    const float ItemWidth = 100, ItemHeight = 80, ItemStepX = 112, ItemStepY = 94, ItemsTop = 255;
    const float WayOutY = 652;

    /// A veil over an empty slot, where the item is not owned yet, and over the screen behind a panel.
    static readonly Rgba Veil = new(0.06f, 0.05f, 0.1f, 0.75f);

    readonly Scene scene;
    readonly ResultScreenScript script;

    public SceneObject Canvas { get; }
    public SceneObject Controller { get; }
    public ChoiceLabels Choices { get; }

    ResultScreen(Scene scene, ResultScreenScript script, SceneObject canvas, SceneObject controller, ChoiceLabels choices)
    {
        this.scene = scene;
        this.script = script;
        Canvas = canvas;
        Controller = controller;
        Choices = choices;
    }

    /// The backdrop (with what the screen draws behind everything else), the title and the labels that
    /// carry the player's choices; the screen's script joins the scene with its own sound source.
    public static ResultScreen Begin(Scene scene, ResultScreenScript script, string background, string title, Rgba titleColour,
        float titleY, Action<SceneObject>? behind = null)
    {
        var canvas = scene.Group("Canvas");
        scene.Picture("Background", canvas, background, 640, 360, 1280, 720);
        behind?.Invoke(canvas);
        scene.Text("Title", canvas, title, 640, titleY, 900, 100, 84, titleColour, bold: true);
        // The car label's writer needs a sprite to draw on; the ride preview below draws the ride.
        var car = scene.Create("ChosenCar", canvas).Place(0, 0, 0, 0);
        car.Add(new SpriteView());
        var choices = ChoiceLabels.Add(scene, scene.Group("Labels", canvas), car);
        var host = scene.Create("Result", canvas);
        scene.AddSoundSource(host);
        host.Add(script);
        var controller = scene.Group("Controller", canvas);
        script.Controller = controller;
        script.PCarText = choices.PCarText;
        return new ResultScreen(scene, script, canvas, controller, choices);
    }

    /// The coin counter, where a prize runs up.
    public CoinScript Purse(float x, float y, float width, float height, float fontSize, float numberWidth)
    {
        var economy = scene.Group("Economy", Canvas);
        scene.AddSoundSource(economy);
        scene.Picture("CoinCounter", economy, "CounterPlate", x, y, width, height);
        scene.Picture("CoinCounterIcon", economy, "CoinIcon", x - width / 2 + height * 0.55f, y, height * 0.78f, height * 0.78f);
        var coins = economy.Add(new CoinScript
        {
            Coins = scene.Text("Coins", economy, "0", x - width / 2 + height * 1.1f + numberWidth / 2, y, numberWidth, height * 0.75f, fontSize, SceneBuilding.Paper, bold: true),
            ShieldText = scene.SharedLabel("ShieldText", economy, "0"),
            WinText = scene.SharedLabel("WinText", economy, FlagText.NotPaying),
        });
        return coins;
    }

    /// Where a reward video's coins are confirmed.
    public void Confirmation(float x, float y, float width, float fontSize) =>
        script.MPlus = scene.Text("MPlus", Canvas, "", x, y, width, fontSize * 1.3f, fontSize, SceneBuilding.Amber, bold: true);

    /// The chosen ride on a stage, and under it the two controls that open the panels.
    public void Ride(float x, float y)
    {
        scene.Picture("Stage", Canvas, "Showroom", x, y, 420, 254);
        RidePreview.Build(scene, Canvas, Choices, x, y + 20, 350, 190);
        // Far enough apart that the focus ring around one stays clear of the other.
        var ride = scene.Control("ChangeRide", Controller, "CHANGE RIDE", x - 100, y + 170, 186, 56, script.OpenC1);
        var look = scene.Control("ChangeLook", Controller, "CHANGE LOOK", x + 100, y + 170, 186, 56, script.OpenC2);
        ride.Owner.Get<Label>().FontSize = look.Owner.Get<Label>().FontSize = 22;
    }

    /// The two coin offers at the ends of the bottom row, shown with the other controls after 4 s; each
    /// also asks for its confirmation beside the coin counter.
    public void Offers(CoinScript coins, float width, float inset)
    {
        var offers = VideoOffers.Begin(scene, Canvas, coins);
        offers.Offer1500(Controller, inset + width / 2, WayOutY - 10, width, script.ShowAds1);
        offers.Offer2500(Controller, 1280 - inset - width / 2, WayOutY - 10, width, script.ShowAds2);
    }

    /// A control of the bottom row, shown with the others after 4 s.
    public SceneObject WayOut(string name, string caption, float x, float width, params Action[] operations) =>
        scene.Control(name, Controller, caption, x, WayOutY, width, 76, operations).Owner;

    /// The two panels: the first changes the bike (or the car), the second the rider (or the paint).
    /// Only owned items can be picked; an empty slot stands where one is still for sale.
    public void Panels(ItemControlsScript owned)
    {
        var host = scene.Create("OwnedItems", Canvas);
        host.Add(owned);
        var bikes = Choices.Bikes;
        var riders = Choices.Riders;
        var cars = Choices.Cars;

        var first = Panel("InCanvas", "RideDone");
        script.InCanvas = first;
        script.InPanel1a = Items(first, "InPanel1a", "PICK A BIKE", "ChooseBike", ArtNames.Bike, bikes.Operations("ChooseB", 1, 13), c => owned.Hold(ShopItem.Bike, c));
        script.InPanel1 = Items(first, "InPanel1", "PICK A CAR", "ChooseCar", ArtNames.Car, cars.Operations("Pcar", 1, 12), c => owned.Hold(ShopItem.Car, c));

        var second = Panel("InCanvas2", "LookDone");
        script.InCanvas2 = second;
        script.InPanel2a = Items(second, "InPanel2a", "PICK A RIDER", "ChooseRider", ArtNames.RiderFace, riders.Operations("ChooseB", 1, 13), c => owned.Hold(ShopItem.Rider, c));
        script.InPanel2 = Paints(second, cars);
        scene.MarkChosenItems(host);
    }

    SceneObject Panel(string name, string done)
    {
        var panel = scene.Group(name, Canvas, shown: false);
        // A veil over the whole screen keeps the panel in front: nothing behind it can be pressed until Done.
        scene.Picture(name + "Veil", panel, ArtNames.Plain, 640, 360, 1280, 720, Veil);
        // The plate twice over, so that the screen behind does not show through it.
        scene.Picture(name + "Backing", panel, "Panel", 640, PanelY, PanelWidth, PanelHeight);
        scene.Picture(name + "Plate", panel, "Panel", 640, PanelY, PanelWidth, PanelHeight);
        scene.Control(done, panel, "Done", 640, PanelY + PanelHeight / 2 - 56, 200, 60, script.ClosePanels).FirstFocus = 1;
        return panel;
    }

    /// Two rows of items, seven to a row. Items 3 and up lie over an empty slot of their own, which
    /// shows once the owned-items script hides the item.
    SceneObject Items(SceneObject panel, string name, string title, string prefix, Func<int, string> picture, Action[] choose,
        Action<IReadOnlyList<SceneObject>> refer)
    {
        var variant = scene.Group(name, panel);
        scene.Text(name + "Title", variant, title, 640, PanelY - PanelHeight / 2 + 46, 600, 50, 36, SceneBuilding.Amber, bold: true);
        var forSale = new SceneObject[choose.Length - 2];
        for (var i = 0; i < choose.Length; i++)
        {
            var n = i + 1;
            var (row, column) = Math.DivRem(i, 7);
            var x = 640 - 3 * ItemStepX + column * ItemStepX;
            var y = ItemsTop + row * ItemStepY;
            var number = n.ToString(CultureInfo.InvariantCulture);
            if (n >= 3)
            {
                scene.Picture(prefix + number + "Slot", variant, "Thumb", x, y, ItemWidth, ItemHeight, Veil);
                scene.Picture(prefix + number + "SlotLock", variant, "LockBadge", x, y - 8, 30, 30);
                scene.Text(prefix + number + "SlotText", variant, "IN SHOP", x, y + 24, ItemWidth - 8, 22, 15, SceneBuilding.Paper, bold: true);
            }
            var item = scene.Control(prefix + number, variant, "", x, y, ItemWidth, ItemHeight, choose[i]).Owner;
            item.Get<ImageView>().Picture = "Thumb";
            scene.Picture(prefix + number + "Picture", item, picture(n), 0, -2, ItemWidth - 10, ItemHeight - 14).PreserveAspect = true;
            scene.AddChosenMark(item.Get<Button>(), 26);
            if (n >= 3) forSale[n - 3] = item;
        }
        refer(forSale);
        return variant;
    }

    /// The ten paints, all free: a car wears any of them.
    SceneObject Paints(SceneObject panel, PCarScript cars)
    {
        var variant = scene.Group("InPanel2", panel);
        scene.Text("InPanel2Title", variant, "PICK A PAINT", 640, PanelY - PanelHeight / 2 + 46, 600, 50, 36, SceneBuilding.Amber, bold: true);
        var paint = cars.Operations("Pcol", 1, 10);
        for (var i = 0; i < paint.Length; i++)
        {
            var (row, column) = Math.DivRem(i, 5);
            var colour = scene.Control("Colour" + (i + 1), variant, "", 640 - 2 * 96 + column * 96, ItemsTop + row * ItemStepY, 80, 80, paint[i]).Owner;
            var face = colour.Get<ImageView>();
            face.Picture = "Swatch";
            face.Tint = CarColours.OfSprite(i + 1, CarColours.Grey);
        }
        return variant;
    }
}
