using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// A joystick area of the fight screen: its ring and knob, the direction it reports and the event raised when it
/// is let go. It does not read pointers: its direction stays (0, 0) unless code sets it.
/// </summary>
public sealed class DynamicJoystick : Behaviour
{
    public UIRect? bgJoy;
    public Transform? handle;
    public UIImage? thisImage;
    public float maxLength;
    public Vector2 inputVector;
    public bool IsTouching;
    public Vector2 baseBgPos;
    public Vector2 choosePos;

    public event Action? ActiveSkill;

    protected override void Awake()
    {
        if (bgJoy == null) return;
        baseBgPos = bgJoy.anchoredPosition;
        maxLength = bgJoy.sizeDelta.X / 2.5f;
    }

    public Vector2 GetInputDirection() => inputVector;

    /// <summary>The finger leaves the joystick: the skill trigger fires and the direction returns to zero.</summary>
    public void Release()
    {
        ActiveSkill?.Invoke();
        IsTouching = false;
        inputVector = Vector2.Zero;
    }
}
