using System.Collections;
using System.Text.Json;
using RagdollArena.Engine;
using RagdollArena.Engine.Storage;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Core;

/// <summary>Currency access, integer counters, save files and the count-up label routine.</summary>
public static class Help
{
    public static void SaveGold(int gold) => Prefs.SetInt(StaticString.GoldText, gold);
    public static int GetGold() => Prefs.GetInt(StaticString.GoldText);
    public static void SaveRuby(int ruby) => Prefs.SetInt(StaticString.RubyText, ruby);
    public static int GetRuby() => Prefs.GetInt(StaticString.RubyText);

    public static int GetSettingInt(string name)
    {
        if (!Prefs.HasKey(name)) Prefs.SetInt(name, 0);
        return Prefs.GetInt(name);
    }

    /// <summary>Adds to a stored counter; it stops at the largest (or smallest) integer instead of wrapping round.</summary>
    public static void AddSettingIntValue(string name, int value)
    {
        if (!Prefs.HasKey(name)) Prefs.SetInt(name, 0);
        Prefs.SetInt(name, AddClamped(Prefs.GetInt(name), value));
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/>, held at the integer limits instead of wrapping round.</summary>
    public static int AddClamped(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>
    /// Reads a save file, creating it with an empty container when missing. A file that cannot be parsed is
    /// kept aside and replaced by an empty container.
    /// </summary>
    public static T ReadJsonFile<T>(string url) where T : class, new()
    {
        var files = Runtime.Current.dataFiles();
        if (!TryFileName(url, out var name)) return new T();
        if (!files.Exists(name)) SaveJson(new T(), url);
        var text = files.ReadText(name);
        if (text == null) return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonHelper.SaveFileReading) ?? Recover<T>(files, name, url, "it holds null");
        }
        catch (JsonException e)
        {
            return Recover<T>(files, name, url, e.Message);
        }
    }

    private static T Recover<T>(DataFiles files, string name, string url, string why) where T : class, new()
    {
        files.MoveAside(name, $"save file '{name}' could not be read ({why}); starting it empty");
        var fresh = new T();
        SaveJson(fresh, url);
        return fresh;
    }

    public static void SaveJson<T>(T data, string url)
    {
        if (!TryFileName(url, out var name)) return;
        Runtime.Current.dataFiles().WriteText(name, JsonSerializer.Serialize(data, JsonHelper.Options));
    }

    /// <summary>Reads the file, lets <paramref name="change"/> edit its current contents and writes it back.</summary>
    public static T UpdateJsonFile<T>(string url, Action<T> change) where T : class, new()
    {
        var data = ReadJsonFile<T>(url);
        change(data);
        SaveJson(data, url);
        return data;
    }

    private static readonly char[] PathSeparators = ['/', '\\'];

    /// <summary>Save files live in the data folder; a path elsewhere is refused with a log line.</summary>
    private static bool TryFileName(string url, out string name)
    {
        string baseUrl = StaticString.BaseURL;
        name = url.StartsWith(baseUrl, StringComparison.Ordinal) ? url[baseUrl.Length..] : url;
        if (name.Length > 0 && name.IndexOfAny(PathSeparators) < 0) return true;
        Debug.LogError($"Save file path '{url}' is not a file in the data folder; ignored.");
        return false;
    }

    /// <summary>Counts a shown number from <paramref name="current"/> to <paramref name="targetVal"/> in about <paramref name="duration"/> seconds, one step a frame.</summary>
    public static IEnumerator CountUpToTarget(Action<int> callBackText, int current, int targetVal, float duration)
    {
        bool forward = targetVal > current;
        int delta = targetVal - current;
        while (current != targetVal)
        {
            float dt = Time.deltaTime;
            int step = dt > 0f && duration > 0f ? (int)(delta / (duration / dt)) : delta;
            if (step == 0) step = forward ? 1 : -1;
            current += step;
            if (forward ? current > targetVal : current < targetVal) current = targetVal;
            callBackText(current);
            yield return null;
        }
    }

    /// <summary>Shows or hides child <paramref name="index"/> of <paramref name="parent"/>; an index out of range does nothing.</summary>
    public static void SetChildActive(Transform? parent, int index, bool on)
    {
        if (parent != null && index >= 0 && index < parent.childCount) parent.GetChild(index).gameObject.SetActive(on);
    }

    /// <summary>Gives <paramref name="current"/> the pivot, anchors and anchored position of <paramref name="target"/>.</summary>
    public static void CopyRectLayout(UIRect current, UIRect target)
    {
        current.pivot = target.pivot;
        current.anchorMax = target.anchorMax;
        current.anchorMin = target.anchorMin;
        // Setting the anchors keeps the rectangle where it is, so the position goes last.
        current.anchoredPosition = target.anchoredPosition;
    }
}
