namespace RagdollArena.Game.Content.Weapons;

/// <summary>One weapon of the catalog: its weapon index (1..32; its slot is index − 1), name, kind and whether a new player owns it.</summary>
public sealed record WeaponCatalogEntry(int index, string name, WeaponKind kind, bool unlockedByDefault)
{
    public int slot => index - 1;
}
