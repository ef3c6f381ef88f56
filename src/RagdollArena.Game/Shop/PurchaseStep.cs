namespace RagdollArena.Game.Shop;

/// <summary>The writes of one purchase, in the order they happen.</summary>
public enum PurchaseStep
{
    /// <summary>The new balance and the pending purchase are stored and on disk.</summary>
    Paid,
    /// <summary>The item's entry of "UnlockWeapon.txt" or "UnlockSkin.txt" is written.</summary>
    Unlocked,
    /// <summary>The tab's purchase file is written.</summary>
    Recorded,
    /// <summary>The pending purchase is cleared.</summary>
    Cleared,
}
