using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Fight;

/// <summary>
/// Tints the fighter's body each time it is enabled: player 1 with the stored colour choice, everyone else (and player
/// 1 on "random") with a colour drawn from the list, never player 1's. Entry 0 of the list stands for the random choice. A fighter out
/// of the fight is greyed and wears the knocked-out face until it is back.
/// </summary>
public sealed class PlayerColor : Behaviour
{
    public SpriteRenderer[] listSprites = [];
    public ListColor? listColors;
    public bool isPlayer;
    public bool isPlayer1;
    public SpriteRenderer? face;
    public string? knockedOutFace;
    /// <summary>A fighter that always wears its own colour instead of one from the list (the survival boss).</summary>
    public Color? ownColour;
    /// <summary>How far a fallen fighter's colour goes to grey, and how much darker it gets.</summary>
    public float knockedOutGrey = 0.85f, knockedOutShade = 0.7f;

    private Color[]? livingColours;
    private string? livingFace;

    public bool isKnockedOut => livingColours != null;
    /// <summary>The entry of <see cref="listColors"/> worn, −1 before one is chosen.</summary>
    public int colourIndex = -1;

    /// <summary>Steered by a person in a fight (not in a demonstration).</summary>
    private bool isPerson => GetComponent<PlayerController>() is { isHumanFighter: true };

    /// <summary>The second fighter of a two-player fight, which wears the colour its player chose.</summary>
    private bool isPlayer2 => !isPlayer1 && isPerson;

    protected override void OnEnable()
    {
        // A fighter taken from the pool is alive and gets a new colour.
        livingColours = null;
        if (face != null && livingFace != null) face.sprite = livingFace;
        livingFace = null;
        if (ownColour is { } own)
        {
            SetColor(own);
            return;
        }
        var colours = listColors?.listColor;
        if (colours == null || colours.Count < 2)
        {
            Debug.LogWarning($"PlayerColor on '{name}' has no colours to choose from.");
            return;
        }
        int index = isPlayer && isPlayer1 ? Prefs.GetInt(StaticString.Player1Color) : isPlayer2 ? Prefs.GetInt(StaticString.Player2Color) : 0;
        if (index < 0 || index >= colours.Count)
        {
            Debug.LogWarning($"Stored colour {index} is not in the list of {colours.Count}; a random one is used.");
            index = 0;
        }
        if (index == 0) index = RandomColour(colours.Count, OtherPlayersColour());
        colourIndex = index;
        SetColor(colours[index]);
    }

    /// <summary>
    /// A colour from entry 1 on that is not <paramref name="avoid"/> (when another is left), in one draw whatever is
    /// avoided: the entries past the avoided one move down a place.
    /// </summary>
    public static int RandomColour(int count, int avoid)
    {
        bool skip = avoid >= 1 && avoid < count && count > 2;
        int index = LooksRandom.Range(1, skip ? count - 1 : count);
        return skip && index >= avoid ? index + 1 : index;
    }

    /// <summary>
    /// The colour a random pick avoids, so the player never loses sight of their fighter: every other fighter of a
    /// fight avoids player 1's (an opponent, the horde, player 2); player 1 of a two-player fight avoids the one player
    /// 2 chose; otherwise −1.
    /// </summary>
    private int OtherPlayersColour()
    {
        if (!isPlayer1)
        {
            var players = FightSceneController.Instance?.listPlayers;
            return players is { Count: > 0 } && players[0].GetComponent<PlayerColor>() is { } first && first != this ? first.colourIndex : -1;
        }
        return isPlayer && isPlayer1 && isPerson && FightMode.current.people > 1 ? Prefs.GetInt(StaticString.Player2Color) : -1;
    }

    public void SetColor(Color color)
    {
        foreach (var sr in listSprites)
            if (sr != null) sr.color = color;
    }

    /// <summary>Greys the body and swaps the face (again, if something repainted it meanwhile), or gives the living look back.</summary>
    public void SetKnockedOut(bool knockedOut)
    {
        if (!knockedOut)
        {
            if (livingColours == null) return;
            for (int i = 0; i < listSprites.Length; i++)
                if (listSprites[i] != null) listSprites[i].color = livingColours[i];
            if (face != null && livingFace != null) face.sprite = livingFace;
            livingColours = null;
            livingFace = null;
            return;
        }
        if (livingColours == null)
        {
            livingColours = Array.ConvertAll(listSprites, sr => sr?.color ?? Color.White);
            livingFace = face?.sprite;
        }
        for (int i = 0; i < listSprites.Length; i++)
            if (listSprites[i] != null) listSprites[i].color = KnockedOutColor(livingColours[i], knockedOutGrey, knockedOutShade);
        if (face != null && !string.IsNullOrEmpty(knockedOutFace)) face.sprite = knockedOutFace;
    }

    /// <summary><paramref name="c"/> taken <paramref name="grey"/> of the way to its own grey, darkened by <paramref name="shade"/>, opaque.</summary>
    public static Color KnockedOutColor(Color c, float grey, float shade)
    {
        float l = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        byte Mix(byte v) => (byte)Math.Clamp(MathF.Round((v + (l - v) * grey) * shade), 0f, 255f);
        return new Color(Mix(c.R), Mix(c.G), Mix(c.B), (byte)255);
    }
}
