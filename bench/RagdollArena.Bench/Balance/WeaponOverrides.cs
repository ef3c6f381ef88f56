using System.Globalization;
using System.Reflection;
using RagdollArena.Game.Fight;

namespace RagdollArena.Bench.Balance;

/// <summary>
/// Tuning tries without a rebuild: public number fields of player 1's weapon component (<c>Dame</c>,
/// <c>CountdownTime</c>, <c>powerWeapon</c> or a kind's own) set to new values once the fighter is made.
/// Values the weapon's content bakes into other objects (projectile templates) are out of its reach.
/// </summary>
public sealed class WeaponOverrides
{
    private readonly List<(string field, float value)> values = new();

    public bool any => values.Count > 0;

    /// <summary>Adds "field=value"; false if it is not of that shape.</summary>
    public bool Add(string text)
    {
        int eq = text.IndexOf('=');
        if (eq <= 0 || !float.TryParse(text[(eq + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return false;
        values.Add((text[..eq], v));
        return true;
    }

    /// <summary>Sets every value on <paramref name="weapon"/>; the first field it lacks is returned as an error.</summary>
    public string? Apply(Weapon weapon)
    {
        foreach (var (name, value) in values)
        {
            var field = weapon.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field == null) return $"{weapon.GetType().Name} has no public field '{name}'";
            object boxed = field.FieldType == typeof(float) ? value
                : field.FieldType == typeof(int) ? (int)value
                : field.FieldType == typeof(bool) ? value != 0f
                : null!;
            if (boxed == null) return $"{weapon.GetType().Name}.{name} is not a number";
            field.SetValue(weapon, boxed);
        }
        return null;
    }

    public override string ToString() => string.Join(" ", values.Select(v => string.Create(CultureInfo.InvariantCulture, $"{v.field}={v.value}")));
}
