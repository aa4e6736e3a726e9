using System.Numerics;
using Redline.Engine;
using Redline.State;

namespace Redline.Course;

/// The second opponent's vehicle in the road: as far ahead of or behind the player as its marker is on
/// the race map, with the rival bike of the level.
public sealed class Player2Script : Script
{
    /// Where an opponent level with the player stands in the road.
    public const float LevelWithPlayer = -4.41f;

    public SceneObject Map = null!, Map2 = null!;
    public float dismap1, dismap2;
    public string Car1 = "", Car2 = "", Car3 = "", Car4 = "";
    public Label LevelText = null!;

    SpriteView sprite = null!;

    protected override void Start()
    {
        Map = Find(nameof(Map));
        Map2 = Find(nameof(Map2));
        LevelText = FindLabel(nameof(LevelText));
        sprite = Owner.Get<SpriteView>();
    }

    protected override void Step()
    {
        dismap1 = Map.WorldPosition.X;
        dismap2 = Map2.WorldPosition.X;
        Owner.LocalPosition = new Vector2(dismap2 - dismap1 + LevelWithPlayer, Owner.LocalPosition.Y);
        sprite.Picture = LabelNumber.Of(LevelText.Text, 1, 24) switch
        {
            3 => Car1,
            4 => Car2,
            9 => Car3,
            _ => Car4,
        };
    }
}
