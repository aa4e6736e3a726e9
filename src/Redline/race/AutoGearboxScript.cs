using Redline.Engine;
using Redline.Menu;

namespace Redline.Race;

/// The automatic gearbox: sits on the rev counter just short of the red zone, and when the sweeping needle
/// reaches it in automatic mode it shifts up as the player's up-shift would, and shows the shift on the
/// automatic indicator. Which operations make the shift is scene data, as for a control.
public sealed class AutoGearboxScript : Script
{
    public ImageView AutoImg = null!;
    public string Idle = "", Shifted = "";

    readonly List<Action> shift = new(4);

    public AutoGearboxScript OnShift(params Action[] operations)
    {
        shift.AddRange(operations);
        return this;
    }

    /// Only automatic mode shifts by itself; sequential and manual are the player's job.
    static bool Automatic => LevelScript.Gear is not (1 or 2);

    public void ShowIdle() => AutoImg.Picture = Idle;

    protected override void OnTriggerContact(SceneObject other)
    {
        if (other.Tag != "Needle" || !Automatic) return;
        foreach (var operation in shift) operation();
        AutoImg.Picture = Shifted;
        Schedule(nameof(ShowIdle), 0.5f);
    }
}
