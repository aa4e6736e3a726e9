using Redline.Engine;
using Redline.Menu;

namespace Redline.Scenes;

/// The labels that carry the player's choices into a scene, with the scripts that keep them up to date.
internal sealed class ChoiceLabels
{
    public Label LevelText { get; private init; } = null!;
    public Label PCarText { get; private init; } = null!;
    public Label PCarColText { get; private init; } = null!;
    public Label BikeText { get; private init; } = null!;
    public Label BikeRiderText { get; private init; } = null!;
    public LevelScript Level { get; private init; } = null!;
    public PCarScript Cars { get; private init; } = null!;
    public BikeScript Bikes { get; private init; } = null!;
    public BikeRiderScript Riders { get; private init; } = null!;

    /// Adds the labels under the group and their writers; the car sprite becomes the one that shows the chosen car.
    public static ChoiceLabels Add(Scene scene, SceneObject labels, SceneObject carSprite)
    {
        var choices = scene.Create("Choices", labels);
        var made = new ChoiceLabels
        {
            LevelText = scene.SharedLabel("LevelText", labels, "0"),
            PCarText = scene.SharedLabel("PCarText", labels, "0"),
            PCarColText = scene.SharedLabel("PCarColText", labels, "5"),
            BikeText = scene.SharedLabel("BikeText", labels, "1"),
            BikeRiderText = scene.SharedLabel("BikeRiderText", labels, "1"),
            Level = choices.Add(new LevelScript()),
            Bikes = choices.Add(new BikeScript()),
            Riders = choices.Add(new BikeRiderScript()),
            Cars = carSprite.Add(new PCarScript { Car0 = ArtNames.Blank }.Numbered("Car", 1, 12, ArtNames.Car)),
        };
        return made;
    }
}
