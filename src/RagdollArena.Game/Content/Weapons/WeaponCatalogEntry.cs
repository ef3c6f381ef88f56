namespace RagdollArena.Game.Content.Weapons;

/// <summary>
/// One weapon of the catalog: its weapon index (1..32; its slot is index − 1), name, kind, whether a new player owns
/// it, its contact damage, its skill's cooldown in seconds, its push strength and whether it has a skill yet.
/// </summary>
public sealed record WeaponCatalogEntry(int index, string name, WeaponKind kind, bool unlockedByDefault,
    float damage, float cooldown, float push, bool skill)
{
    public int slot => index - 1;
}
