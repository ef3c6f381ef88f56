using Microsoft.Xna.Framework.Input;

namespace RagdollArena.Desktop.Input;

/// <summary>Names every key that went down since the last frame, menus or not, for the controls panel to bind.</summary>
public sealed class KeyPresses
{
    private Keys[] down = new Keys[8];
    private KeyboardState last;
    // Each key's name is made once: a frame of presses makes no garbage.
    private readonly string?[] names = new string?[256];

    public void Update(in KeyboardState keys, IPointerSink sink)
    {
        int count = keys.GetPressedKeyCount();
        if (count > down.Length) down = new Keys[Math.Max(count, down.Length * 2)];
        keys.GetPressedKeys(down);
        for (int i = 0; i < count; i++)
            if (!last.IsKeyDown(down[i])) sink.KeyName(NameOf(down[i]));
        last = keys;
    }

    private string NameOf(Keys key)
    {
        int i = (int)key;
        if ((uint)i >= names.Length) return key.ToString();
        return names[i] ??= key.ToString();
    }
}
