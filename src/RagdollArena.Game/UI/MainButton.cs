/*
 * A click or a reset updates the flag, then applies a sprite and a position together through Show.
 * While the flag is set further clicks do nothing, until either reset clears it.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>The look of one navigation button: raised and lit while its page is shown, resting otherwise.</summary>
public sealed class MainButton : Behaviour
{
    public string baseSprite = "", clickedSprite = "";
    public Vector2 basePos, clickedPos;
    public UIImage? thisSprite;
    public bool isActive;

    public void OnButtonClick()
    {
        if (isActive) return;
        isActive = true;
        Show(clickedSprite, clickedPos);
    }

    public void ResetButton()
    {
        isActive = false;
        Show(baseSprite, basePos);
    }

    public void RestetButtonCenterFromTop()
    {
        isActive = false;
        // Mirrors the resting height: basePos (10, 40) gives (10, -40).
        Show(baseSprite, new Vector2(basePos.X, -basePos.Y));
    }

    private void Show(string sprite, Vector2 at)
    {
        if (thisSprite != null) thisSprite.sprite = sprite;
        // Without a UIRect the transform is moved instead, its local z set to 0.
        if (GetComponent<UIRect>() is { } rect) rect.anchoredPosition = at;
        else transform.localPosition = new Vector3(at, 0f);
    }
}
