using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// The tag beside a person's health bar that tells their fighter from the rest at a glance: "P1" on player 1's, "P2"
/// on player 2's in a two-player fight. Over a computer's fighter, and in a demonstration, it is hidden.
/// </summary>
public sealed class PersonTag : Behaviour
{
    public const string Player1Text = "P1", Player2Text = "P2";

    public PlayerController? fighter;
    public UILabel? label;
    /// <summary>The tag's frame (the label sits in it), shown only over a person's fighter.</summary>
    public GameObject? frame;

    protected override void Start()
    {
        string? text = fighter is not { isHumanFighter: true } ? null
            : fighter.CompareTag(PlayerController.Player1Tag) ? Player1Text : Player2Text;
        if (label != null && text != null) label.text = text;
        frame?.SetActive(text != null);
    }
}
