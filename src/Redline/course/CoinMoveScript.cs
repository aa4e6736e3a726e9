using Redline.Engine;

namespace Redline.Course;

/// Rolls coins along the road from the start signal, on one of two paths, drawn again each time they are past the left edge.
public sealed class CoinMoveScript : Script
{
    const float LeftEdge = -13f;

    public Animator Anim = null!;

    protected override void Start()
    {
        Anim = Owner.Get<Animator>();
        Anim.Play("CoinIdle");
        Schedule(nameof(GoCoin), 3f);
    }

    public void GoCoin() => Anim.Play(Game.Random.Range(1, 3) == 1 ? "CoinGo" : "CoinGo2");

    /// Past the edge it draws a path in every frame: drawing the path it is on keeps it going, the other starts over.
    /// A frame in which the clock stands is no moment of the race: drawing then would reroll what comes after a pause.
    protected override void Step()
    {
        if (Game.Clock.Moved && Owner.WorldPosition.X < LeftEdge) GoCoin();
    }
}
