using RagdollArena.Engine;

namespace RagdollArena.Game.Controls;

/// <summary>
/// The keys of the <see cref="ControlAction"/>s: each action's default, and the player's own choices stored with the
/// settings (only where they differ from the default). No key serves two actions that can be live in the same fight;
/// player 1's aim and player 2's keys never are, so they may share one (the arrows, by default).
/// </summary>
public sealed class KeyBindings
{
    public const string SettingPrefix = "Key";

    private static readonly string[] Defaults = ["W", "S", "A", "D", "Up", "Down", "Left", "Right", "Up", "Down", "Left", "Right"];

    public static IReadOnlyList<ControlAction> Actions { get; } = Enum.GetValues<ControlAction>();

    private readonly string[] keys = new string[Defaults.Length];

    /// <summary>Goes up at every change, so that the host can keep what it made of the keys until then.</summary>
    public int version { get; private set; }

    /// <summary>The current runtime's bindings, read from its settings on first use.</summary>
    public static KeyBindings current => Runtime.Current.Service<KeyBindings>();

    public KeyBindings() => Load();

    public static string DefaultKey(ControlAction action) => Defaults[(int)action];

    public static string SettingKey(ControlAction action) => SettingPrefix + action;

    /// <summary>The key's host name, or "" when the action has none.</summary>
    public string KeyOf(ControlAction action) => keys[(int)action];

    /// <summary>The four keys of a stick: up, down, left, right.</summary>
    public static ControlAction[] Stick(ControlAction up) => [up, up + 1, up + 2, up + 3];

    /// <summary>Whether the two actions can both be live in one fight, so that they must not share a key.</summary>
    public static bool ShareAFight(ControlAction a, ControlAction b) => !(IsAim(a) && IsPlayer2(b) || IsPlayer2(a) && IsAim(b));

    private static bool IsAim(ControlAction a) => a is >= ControlAction.AimUp and <= ControlAction.AimRight;
    private static bool IsPlayer2(ControlAction a) => a >= ControlAction.Player2Up;

    /// <summary>The other action that has <paramref name="key"/> in a fight <paramref name="action"/> is live in, or null.</summary>
    public ControlAction? Holder(ControlAction action, string key)
    {
        foreach (var other in Actions)
            if (other != action && keys[(int)other] == key && ShareAFight(action, other)) return other;
        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> and stores it; refused, changing nothing, when the key
    /// is reserved or another action of the same fights has it. The refusal says why, for the player.
    /// </summary>
    public bool TryBind(ControlAction action, string key, out string refusal)
    {
        refusal = "";
        if (!KeyNames.IsName(key))
        {
            refusal = "That key cannot be used.";
            return false;
        }
        if (KeyNames.ReservedFor(key) is { } use)
        {
            refusal = $"{KeyNames.Display(key)} {use}: choose another key.";
            return false;
        }
        if (Holder(action, key) is { } holder)
        {
            refusal = $"{KeyNames.Display(key)} is already {ActionNames.Of(holder)}.";
            return false;
        }
        Set(action, key);
        return true;
    }

    /// <summary>Every action back to its default key; the stored choices go.</summary>
    public void ResetToDefaults()
    {
        foreach (var a in Actions)
        {
            keys[(int)a] = Defaults[(int)a];
            Prefs.DeleteKey(SettingKey(a));
        }
        version++;
    }

    private void Set(ControlAction action, string key)
    {
        keys[(int)action] = key;
        if (key == DefaultKey(action)) Prefs.DeleteKey(SettingKey(action));
        else Prefs.SetString(SettingKey(action), key);
        version++;
    }

    /// <summary>
    /// Stored choices that are no key name, reserved, or clash with an action before them (a settings file edited by
    /// hand) give way: to the default where that is free, else to no key.
    /// </summary>
    private void Load()
    {
        Array.Fill(keys, "");
        foreach (var a in Actions)
        {
            string stored = Prefs.GetString(SettingKey(a), DefaultKey(a));
            if (Usable(a, stored)) keys[(int)a] = stored;
            else if (Usable(a, DefaultKey(a))) keys[(int)a] = DefaultKey(a);
        }
        version++;
    }

    private bool Usable(ControlAction a, string key) => KeyNames.IsName(key) && KeyNames.ReservedFor(key) == null && Holder(a, key) == null;
}
