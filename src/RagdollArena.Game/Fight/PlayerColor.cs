using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Core;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Tints the fighter's body each time it is enabled: player 1 with the stored colour choice, everyone else (and player
/// 1 on "random") with a colour drawn from the list. Entry 0 of the list stands for the random choice.
/// </summary>
public sealed class PlayerColor : Behaviour
{
    public SpriteRenderer[] listSprites = [];
    public ListColor? listColors;
    public bool isPlayer;
    public bool isPlayer1;

    protected override void OnEnable()
    {
        var colours = listColors?.listColor;
        if (colours == null || colours.Count < 2)
        {
            Debug.LogWarning($"PlayerColor on '{name}' has no colours to choose from.");
            return;
        }
        int index = isPlayer && isPlayer1 ? Prefs.GetInt(StaticString.Player1Color) : 0;
        if (index < 0 || index >= colours.Count)
        {
            Debug.LogWarning($"Stored colour {index} is not in the list of {colours.Count}; a random one is used.");
            index = 0;
        }
        if (index == 0) index = LooksRandom.Range(1, colours.Count);
        SetColor(colours[index]);
    }

    public void SetColor(Color color)
    {
        foreach (var sr in listSprites)
            if (sr != null) sr.color = color;
    }
}
