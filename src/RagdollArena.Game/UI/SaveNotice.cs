using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.Storage;

namespace RagdollArena.Game.UI;

/// <summary>
/// Tells the player, once per run, that progress cannot be saved (the data folder cannot be written): the notice
/// shows for <see cref="showSeconds"/> real seconds. The game goes on with its progress in memory.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    public GameObject? notice;
    public float showSeconds = 6f;
    public bool shown;

    private StorageStatus? status;

    public static SaveNotice? Instance => Singleton<SaveNotice>.current;

    protected override void Awake()
    {
        if (!Singleton<SaveNotice>.KeepFirst(this, keepOnLoad: true)) return;
        notice?.SetActive(false);
        status = Runtime.Current.GetService<StorageStatus>();
        if (status != null) status.Changed += OnStorageChanged;
    }

    protected override void Start()
    {
        if (status is { canSave: false }) OnStorageChanged(status);
    }

    protected override void OnDestroy()
    {
        if (status != null) status.Changed -= OnStorageChanged;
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
        yield return new WaitForSecondsRealtime(showSeconds);
        notice.SetActive(false);
    }
}
