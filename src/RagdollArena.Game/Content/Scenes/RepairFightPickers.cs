/*
 * Builds the weapon, colour, hat and arena choosers as UI objects and wires them up. Each public
 * method makes a holder, adds the picker component to it, fills the component's data and widget
 * fields, and finally binds a pair of arrows to that picker's own back and next methods. The
 * stepping itself is left to the picker; nothing here keeps state between calls. Arrows and name
 * labels hang from the caller's parent, not from the holder, so switching off the holder alone
 * leaves them on screen.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Arenas;
using RagdollArena.Game.Content.Art;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Content.Weapons.Kinds;
using RagdollArena.Game.Core;
using RagdollArena.Game.Modes;
using static RagdollArena.Game.Content.Scenes.RepairFightScene;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>The setup screen's weapon, colour and arena pickers: a framed preview with a step button either side.</summary>
internal static class RepairFightPickers
{
    /// <summary>
    /// Half of this, 28, is what each reach must clear beyond its frame's half width to keep arrow
    /// and frame from overlapping.
    /// </summary>
    private static readonly Vector2 ArrowSize = new(56f, 56f);

    /// <summary>
    /// The setting name is passed on to the picker, so two weapon pickers on one screen need
    /// different ones to keep separate choices. The arrows list, when given, receives the two step
    /// buttons, letting the caller handle them along with the picker.
    /// </summary>
    public static ChooseWeapon Weapon(Component parent, string name, Vector2 at, string setting, List<GameObject>? arrows)
    {
        var frame = Frame(parent, name, at, new Vector2(220f, 130f));
        var picker = frame.gameObject.AddComponent<ChooseWeapon>();
        picker.weaponListName = WeaponCatalog.Names();
        picker.defaultUnlock = WeaponCatalog.DefaultUnlockList();
        picker.settingName = setting;
        picker.urlUnlock = StaticString.ListUnlockWeapon;

        var previews = UiKit.Rect("Previews", frame, Centre, Vector2.Zero, new Vector2(200f, 110f));
        picker.weaponParentSprite = previews.transform;
        // The "?" has to be the first child of the previews: with it there, the weapon at position
        // i of WeaponCatalog.All is child i + 1. An extra child put before or between them would
        // shift the pictures against the weapons.
        var random = UiKit.Label(previews, "?", Centre, Vector2.Zero, new Vector2(200f, 110f), 84f, UiKit.Gold);
        random.bold = true;
        random.gameObject.SetActive(false);
        foreach (var w in WeaponCatalog.All)
        {
            // One picture per weapon is made up front and hidden, so stepping only needs to switch
            // children on and off. They overlap in the same spot, so one at a time should be
            // active.
            var image = UiKit.Image(previews, w.art.sprite, Centre, Vector2.Zero, new Vector2(190f, 100f));
            image.preserveAspect = true;
            image.raycastTarget = false;
            image.gameObject.SetActive(false);
        }
        picker.lockSprite = UiKit.Image(frame, "lock", new Vector2(1f, 1f), new Vector2(-22f, -22f), new Vector2(40f, 40f));
        picker.lockSprite.raycastTarget = false;
        // The frame's lower edge is 65 below its middle and this label's upper edge 90 - 16 = 74
        // below, which leaves a gap of 9.
        picker.weaponName = UiKit.Label(parent, "", Centre, at + new Vector2(0f, -90f), new Vector2(300f, 32f), 26f, UiKit.Gold);

        // A reach of 145 puts an arrow's inner edge at 145 - 28 = 117, just outside the frame's
        // half width of 110.
        Arrows(parent, name, at, 145f, picker.BackButton, picker.NextButton, arrows);
        return picker;
    }

    /// <summary>
    /// The holder has no panel behind it, unlike the other pickers. With the default reach the
    /// picker spans 110 + 28 = 138 to either side of its middle; pass LooksReach where two have to
    /// share a row.
    /// </summary>
    public static ChooseColor Colour(Component parent, string name, Vector2 at, bool player1, List<GameObject>? arrows, float reach = 110f)
    {
        var holder = UiKit.Rect(name, parent, Centre, at, new Vector2(120f, 110f));
        var picker = holder.gameObject.AddComponent<ChooseColor>();
        picker.listColor = FighterLooks.Colours();
        picker.isPlayer1 = player1;
        var head = UiKit.Image(holder, FighterArtSizes.Head.sprite, Centre, new Vector2(0f, 10f), new Vector2(86f, 86f));
        head.preserveAspect = true;
        // The face is an image of its own on top of the head, and only the head is handed to the
        // picker, so the picker's playerSprite does not include the face.
        UiKit.Image(head, FighterArtSizes.Face.sprite, Centre, Vector2.Zero, new Vector2(86f, 86f)).preserveAspect = true;
        picker.playerSprite = head;
        picker.boxShowColor = UiKit.Image(holder, "white", Centre, new Vector2(0f, -48f), new Vector2(70f, 12f));
        var random = UiKit.Label(holder, "?", Centre, new Vector2(46f, 44f), new Vector2(40f, 40f), 40f, UiKit.Gold);
        random.bold = true;
        picker.randomColor = random.gameObject;
        Arrows(parent, name, at, reach, picker.ButtonBack, picker.ButtonNext, arrows);
        return picker;
    }

    /// <summary>Player 1's hat: random or an owned hat, the hat's picture in a frame and its name under it.</summary>
    public static ChooseHat Hat(Component parent, string name, Vector2 at)
    {
        var frame = Frame(parent, name, at, HatFrame);
        var picker = frame.gameObject.AddComponent<ChooseHat>();
        // Names and previews are both taken from HatCatalog.All in its order, so position i means
        // the same hat in the two.
        picker.hatNames = new ListString { listString = HatCatalog.All.Select(h => h.name).ToList() };
        picker.defaultOwned = FighterLooks.DefaultOwnedHats();
        var previews = UiKit.Rect("Previews", frame, Centre, Vector2.Zero, HatFrame);
        picker.hatParentSprite = previews.transform;
        foreach (var h in HatCatalog.All)
        {
            // The picture is 82 by 78 and sits 4 below the middle, inside the 100 by 100 frame.
            var image = UiKit.Image(previews, h.sprite, Centre, new Vector2(0f, -4f), HatFrame - new Vector2(18f, 22f));
            image.preserveAspect = true;
            image.raycastTarget = false;
            image.gameObject.SetActive(false);
        }
        // Unlike the weapon picker's, this "?" is a child of the frame and not of the previews, so
        // hat i is child i with no offset. It also starts switched on while the hats start hidden.
        var random = UiKit.Label(frame, "?", Centre, Vector2.Zero, HatFrame, 64f, UiKit.Gold);
        random.bold = true;
        picker.randomHat = random.gameObject;
        picker.hatName = UiKit.Label(parent, "", Centre, at + new Vector2(0f, -68f), new Vector2(200f, 28f), 22f, UiKit.Gold);
        Arrows(parent, name, at, LooksReach, picker.BackButton, picker.NextButton, null);
        return picker;
    }

    /// <summary>
    /// Shared by the hat's frame, its previews holder and its "?". The half width of 50 equals
    /// LooksReach less half an arrow (78 - 28), so the arrows touch the frame; a wider frame would
    /// run under them.
    /// </summary>
    private static readonly Vector2 HatFrame = new(100f, 100f);
    /// <summary>From a looks picker (colour, hat) to its step buttons, so that two fit side by side.</summary>
    public const float LooksReach = 78f;

    /// <summary>
    /// Fills two parallel lists, names and pictures, whose entry 0 is "Random" and whose further
    /// entries are the arenas, group by group.
    /// </summary>
    public static ChooseMap Map(Component parent, Vector2 at)
    {
        var frame = Frame(parent, "ChooseMap", at, new Vector2(300f, 170f));
        var picker = frame.gameObject.AddComponent<ChooseMap>();
        var names = new ListString { listString = { "Random" } };
        // "Random" has no picture of its own and borrows the first arena's, which keeps this list
        // as long as the names.
        var sprites = new ListSprite { listSprite = { ArenaPictures.Atlases[0][0] } };
        // Arena p of group g lands at entry 1 + g * PerGroup + p; with 5 arenas in a group, g = 1
        // and p = 2 would give entry 8. Both lists must grow in the same pass, or a name would
        // show another arena's picture.
        for (int g = 0; g < ArenaCatalog.Groups; g++)
            for (int p = 0; p < ArenaCatalog.PerGroup; p++)
            {
                names.listString.Add(Words(ArenaCatalog.Layout(g, p).name));
                sprites.listSprite.Add(ArenaPictures.Name(g, p));
            }
        picker.listMapName = names;
        picker.listMapSprite = sprites;
        // Each set of picture names becomes one atlas, numbered by its position: arenas_0,
        // arenas_1 and so on. The list of pictures holds names only, so they have to be found in
        // these atlases.
        picker.atlas = ArenaPictures.Atlases.Select((a, k) => new UISpriteAtlas($"arenas_{k}", a)).ToArray();
        picker.mapSprite = UiKit.Image(frame, ArenaPictures.Atlases[0][0], Centre, Vector2.Zero, new Vector2(284f, 154f));
        picker.mapSprite.preserveAspect = true;
        picker.mapSprite.raycastTarget = false;
        var lockMarker = UiKit.Image(frame, "lock", new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(40f, 40f));
        // Hidden until the picker switches it on; the picker gets the whole object, not just the
        // image.
        lockMarker.gameObject.SetActive(false);
        picker.lockMap = lockMarker.gameObject;
        picker.mapName = UiKit.Label(parent, "", Centre, at + new Vector2(0f, -108f), new Vector2(320f, 32f), 26f, UiKit.Gold);
        Arrows(parent, "ChooseMap", at, 185f, picker.BackButton, picker.NextButton, null);
        return picker;
    }

    /// <summary>"SunkenPlaza" as "Sunken Plaza".</summary>
    private static string Words(string name) => System.Text.RegularExpressions.Regex.Replace(name, "(?<=[a-z])(?=[A-Z])", " ");

    /// <summary>
    /// The object takes the picker's name, the same one Arrows extends for its buttons, so the
    /// three can be told apart in the scene.
    /// </summary>
    private static UIImage Frame(Component parent, string name, Vector2 at, Vector2 size)
    {
        var frame = UiKit.Image(parent, "panel", Centre, at, size);
        frame.sliced = true;
        frame.gameObject.name = name;
        return frame;
    }

    /// <summary>
    /// The callbacks belong to one picker instance, so the picker must exist before this is called.
    /// For the name "ChooseMap" the buttons are called "ChooseMapBack" and "ChooseMapNext".
    /// </summary>
    private static void Arrows(Component parent, string name, Vector2 at, float reach, Action back, Action next, List<GameObject>? into)
    {
        var left = UiKit.Button(parent, "", Centre, at + new Vector2(-reach, 0f), ArrowSize, back, "arrow_left");
        var right = UiKit.Button(parent, "", Centre, at + new Vector2(reach, 0f), ArrowSize, next, "arrow_right");
        left.gameObject.name = name + "Back";
        right.gameObject.name = name + "Next";
        // Back goes in before next, and a null list simply skips both.
        into?.Add(left.gameObject);
        into?.Add(right.gameObject);
    }
}
