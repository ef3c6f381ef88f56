using System.Collections;
using RagdollArena.Engine;
using RagdollArena.Engine.UI;

namespace RagdollArena.Game.Services;

/// <summary>A short notice of the services (a saved screenshot, a thank-you), shown for <see cref="showSeconds"/> real seconds.</summary>
public sealed class ServiceNotice : Behaviour
{
    public GameObject? notice;
    public UILabel? title;
    public UILabel? detail;
    public float showSeconds;

    private Coroutine? hiding;

    public bool isShowing => notice != null && notice.activeSelf;

    /// <summary>Shows the two lines; a notice already showing is replaced and its time starts again.</summary>
    public void Show(string heading, string text)
    {
        if (title != null) title.text = heading;
        if (detail != null) detail.text = text;
        if (notice == null) return;
        notice.SetActive(true);
        if (hiding != null) StopCoroutine(hiding);
        hiding = StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(showSeconds);
        notice!.SetActive(false);
        hiding = null;
    }
}
