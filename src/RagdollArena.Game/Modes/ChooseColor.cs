/*
 * Steps an index round a colour list and paints the chosen colour, with two linked pickers keeping
 * each other informed. OnEnable and both buttons end in ShowColor, which writes the index into the
 * partner's currentEnemyColorIndex; the buttons read that copy to skip a taken colour. Stored
 * settings change only in SaveColor.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Core;

namespace RagdollArena.Game.Modes;

/// <summary>
/// One player's colour picker. Entry 0 is a random colour and both pickers may hold it; any other colour held by
/// the other picker is stepped over.
/// </summary>
public class ChooseColor : Behaviour
{
    public ListColor listColor = new();
    public bool isPlayer1;
    public UIImage? playerSprite;
    public UIImage? boxShowColor;
    public ChooseColor? otherChooseColor;
    public int currentEnemyColorIndex;
    public GameObject? randomColor;
    public int curentColorIndex;
    public bool isOtherColor;

    private int count => listColor.listColor.Count;

    protected override void OnEnable()
    {
        // Must precede ShowColor, which tells the partner nothing while this is false.
        if (otherChooseColor != null) isOtherColor = true;
        curentColorIndex = isPlayer1 ? 1 : 0;
        ShowColor();
    }

    public void ButtonNext()
    {
        curentColorIndex++;
        // The skip runs before the wrap: with 5 entries and the partner on 4, stepping from 3
        // gives 4, then 5, then 0.
        if (curentColorIndex != 0 && isOtherColor && curentColorIndex == currentEnemyColorIndex) curentColorIndex++;
        if (curentColorIndex >= count) curentColorIndex = 0;
        ShowColor();
    }

    public void ButtonBack()
    {
        curentColorIndex--;
        if (curentColorIndex != 0 && isOtherColor && curentColorIndex == currentEnemyColorIndex) curentColorIndex--;
        // Wrapping lands on the last entry, or the one before if the partner holds it.
        if (curentColorIndex < 0)
            curentColorIndex = isOtherColor && currentEnemyColorIndex == count - 1 ? count - 2 : count - 1;
        ShowColor();
    }

    public void SaveColor() => Prefs.SetInt(isPlayer1 ? StaticString.Player1Color : StaticString.Player2Color, curentColorIndex);

    private void ShowColor()
    {
        if (curentColorIndex >= 0 && curentColorIndex < count)
        {
            var colour = listColor.listColor[curentColorIndex];
            if (playerSprite != null) playerSprite.color = colour;
            if (boxShowColor != null) boxShowColor.color = colour;
        }
        randomColor?.SetActive(curentColorIndex == 0);
        if (isOtherColor && otherChooseColor != null) otherChooseColor.currentEnemyColorIndex = curentColorIndex;
    }
}
