namespace Redline.Engine;

/// The on-screen stick: two axes from -1 to 1, moved by the player's drag or a gamepad stick.
public sealed class VirtualJoystick : Component
{
    public float Vertical { get; private set; }
    public float Horizontal { get; private set; }

    public void Move(float vertical, float horizontal)
    {
        Vertical = Math.Clamp(vertical, -1f, 1f);
        Horizontal = Math.Clamp(horizontal, -1f, 1f);
    }

    public void Release() => Move(0f, 0f);
}
