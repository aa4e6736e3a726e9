using System.Numerics;
using Redline.Engine;
using Redline.State;

namespace Redline.Course;

/// The third opponent's car in the road: placed by its marker's gap to the player's, one of the level's
/// cars drawn once per race, in one of ten paints.
public sealed class Player3Script : Script
{
    public SceneObject Map = null!, Map3 = null!;
    public float dismap1, dismap2;
    public string Car1 = "", Car2 = "", Car3 = "", Car4 = "", Car5 = "", Car6 = "", Car7 = "", Car8 = "",
        Car9 = "", Car10 = "", Car11 = "", Car12 = "";
    public Label LevelText = null!;

    /// Drawn once per race in [1, 10): which of the level's cars comes.
    public int Randy1;

    // For each group of levels, the car by Randy1 (1 to 9), as numbers of the Car fields.
    static readonly int[][] CarsByGroup =
    [
        [1, 2, 1, 2, 1, 2, 1, 2, 2],
        [3, 4, 3, 4, 3, 4, 3, 4, 3],
        [5, 6, 6, 5, 5, 6, 6, 5, 6],
        [7, 8, 7, 8, 7, 8, 7, 8, 7],
        [9, 10, 9, 10, 10, 9, 9, 10, 10],
        [10, 11, 12, 10, 11, 12, 10, 12, 11],
        [1, 2, 3, 4, 5, 6, 7, 12, 8],
    ];

    static readonly Rgba[] Paints =
    [
        new(1f, 0f, 0.5f), new(0.5f, 0.5f, 0.5f), new(0f, 1f, 1f), new(0.2f, 1f, 0.3f), new(1f, 1f, 0f),
        new(1f, 1f, 1f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(0.2f, 0.2f, 0.2f), new(0.8f, 0.4f, 0.1f),
    ];

    SpriteView sprite = null!;
    string[] cars = [];

    protected override void Start()
    {
        Map = Find(nameof(Map));
        Map3 = Find(nameof(Map3));
        LevelText = FindLabel(nameof(LevelText));
        sprite = Owner.Get<SpriteView>();
        cars = ["", Car1, Car2, Car3, Car4, Car5, Car6, Car7, Car8, Car9, Car10, Car11, Car12];
        Schedule(nameof(Changer2), 0.001f);
        Randy1 = Game.Random.Range(1, 10);
    }

    /// Paints the car once, for the whole race.
    public void Changer2() => sprite.Tint = Paints[Game.Random.Range(1, 11) - 1];

    protected override void Step()
    {
        dismap1 = Map.WorldPosition.X;
        dismap2 = Map3.WorldPosition.X;
        Owner.LocalPosition = new Vector2(dismap2 - dismap1 + Player2Script.LevelWithPlayer, Owner.LocalPosition.Y);
        var group = LabelNumber.Of(LevelText.Text, 1, 24) switch
        {
            >= 1 and <= 3 => 0,
            >= 4 and <= 6 => 1,
            >= 7 and <= 9 => 2,
            >= 10 and <= 14 => 3,
            >= 15 and <= 18 => 4,
            >= 19 => 5,
            _ => 6,
        };
        sprite.Picture = cars[CarsByGroup[group][Randy1 - 1]];
    }
}
