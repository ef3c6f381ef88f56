using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Storage;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.UI;

/// <summary>
/// Tells the player, once per run, that progress cannot be saved (the data folder cannot be written), and, once
/// for each damaged progress file, that it was replaced by defaults and where its copy is kept. Each notice shows
/// for <see cref="showSeconds"/> real seconds. The game goes on with its progress in memory.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public const string DamagedText = "Your progress file was damaged; a copy is kept as ";
    /// <summary>The damaged-file banner's height for one line, and what each further line adds.</summary>
    public const float DamagedHeight = 64f, DamagedLineHeight = 30f;

    public GameObject? notice;
    /// <summary>The damaged-file banner, its one label (a line per copy), and where it goes alone and while the other notice shows.</summary>
    public GameObject? damagedNotice;
    public UILabel? damagedLabel;
    public Vector2 damagedPosition, damagedBelowNotice;
    public float showSeconds = 6f;
    public bool shown;
    /// <summary>Copies the player has been told of, in the order the storage kept them aside.</summary>
    public int damagedTold;

    private StorageStatus? status;
    private readonly List<string> damagedLines = new();
    private Coroutine? damagedShowing;

    public static SaveNotice? Instance => Singleton<SaveNotice>.current;

    protected override void Awake()
    {
        if (!Singleton<SaveNotice>.KeepFirst(this, keepOnLoad: true)) return;
        notice?.SetActive(false);
        damagedNotice?.SetActive(false);
        status = Runtime.Current.GetService<StorageStatus>();
        if (status == null) return;
        status.Changed += OnStorageChanged;
        status.FilesKeptAside += OnFilesKeptAside;
    }

    protected override void Start()
    {
        if (status is { canSave: false }) OnStorageChanged(status);
        if (status != null) OnFilesKeptAside(status);
    }

    protected override void OnDestroy()
    {
        if (status != null)
        {
            status.Changed -= OnStorageChanged;
            status.FilesKeptAside -= OnFilesKeptAside;
        }
        Singleton<SaveNotice>.Release(this);
    }

    private void OnStorageChanged(StorageStatus s)
    {
        if (s.canSave || shown || notice == null) return;
        shown = true;
        StartCoroutine(Show());
    }

    private IEnumerator Show()
    {
        notice!.SetActive(true);
        PlaceDamaged();
        yield return new WaitForSecondsRealtime(showSeconds);
        notice.SetActive(false);
        PlaceDamaged();
    }

    private void OnFilesKeptAside(StorageStatus s)
    {
        var copies = s.keptAside;
        if (copies.Count <= damagedTold || damagedNotice == null || damagedLabel == null) return;
        // Copies kept aside while the banner shows join it; later ones bring it back.
        if (!damagedNotice.activeSelf) damagedLines.Clear();
        for (int i = damagedTold; i < copies.Count; i++) damagedLines.Add(DamagedText + copies[i]);
        damagedTold = copies.Count;
        damagedLabel.text = string.Join("\n", damagedLines);
        float height = DamagedHeight + DamagedLineHeight * (damagedLines.Count - 1);
        if (damagedNotice.GetComponent<UIRect>() is { } rect) rect.sizeDelta = new Vector2(rect.sizeDelta.X, height);
        damagedLabel.rectTransform.sizeDelta = new Vector2(damagedLabel.rectTransform.sizeDelta.X, height);
        StopCoroutine(damagedShowing);
        damagedShowing = StartCoroutine(ShowDamaged());
    }

    private IEnumerator ShowDamaged()
    {
        damagedNotice!.SetActive(true);
        PlaceDamaged();
        yield return new WaitForSecondsRealtime(showSeconds);
        damagedNotice.SetActive(false);
        damagedShowing = null;
    }

    /// <summary>Under the save notice while it shows, in its place otherwise.</summary>
    private void PlaceDamaged()
    {
        if (damagedNotice?.GetComponent<UIRect>() is { } rect)
            rect.anchoredPosition = notice is { activeSelf: true } ? damagedBelowNotice : damagedPosition;
    }
}
