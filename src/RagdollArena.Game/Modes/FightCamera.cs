using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using Camera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Modes;

/// <summary>
/// The fight camera: after a second it glides to the centre of its targets and zooms with their spread, every
/// frame after the updates; it shakes on request.
/// </summary>
public sealed class FightCamera : Behaviour
{
    public const float MaxZoom = 50f, MinZoom = 15f;
    /// <summary>
    /// Survival follows player 1 alone, so its view is the narrowest: the yard's whole height (60 units) and nearly all
    /// its width, so the horde can be seen dropping in from both sides.
    /// </summary>
    public const float SurvivalMinZoom = 30f, SurvivalMaxZoom = 34f;
    /// <summary>A spread taller than wide counts this much more, so a vertical separation zooms out sooner.</summary>
    public const float HeightBonus = 20f;

    public List<Transform> listTarget = new();
    public Vector3 offset;
    public float smoothTime = 0.5f;
    public Vector3 velocity;
    public float maxZom;
    public float minZom;
    public float zomLimiter = 50f;
    public Vector3 survivalModeStartPos;
    public float survivalModeStartSize;
    /// <summary>
    /// Half the survival yard's width, walls included. The survival view stays at the height of
    /// <see cref="survivalModeStartPos"/> and goes across with player 1, inside the walls where it can.
    /// </summary>
    public float survivalModeHalfWidth;
    public bool isActiveCam;
    public Camera? thisCam;
    public Transform? weatherParent;
    public float shakeDuration;
    public float shakeMagnitude;
    public bool isShake;

    private bool keepInYard;
    private WaitForSeconds? startWait, settleWait;

    protected override void Start()
    {
        if (weatherParent != null && weatherParent.childCount > 0)
            weatherParent.GetChild(GameRandom.Range(0, weatherParent.childCount)).gameObject.SetActive(true);
        var framing = FightMode.current.framing;
        maxZom = framing.maxZoom;
        minZom = framing.minZoom;
        keepInYard = framing.opensOnSurvivalView && survivalModeHalfWidth > 0f;
        if (framing.opensOnSurvivalView)
        {
            transform.position = survivalModeStartPos;
            if (thisCam != null) thisCam.orthographicSize = survivalModeStartSize;
        }
        Run(StartCamRoutine());
    }

    private IEnumerator StartCamRoutine()
    {
        yield return WaitForSeconds.Kept(ref startWait, 1f);
        isActiveCam = true;
    }

    protected override void LateUpdate()
    {
        // Bounds reads the first target, so an empty list must stop here.
        if (!isActiveCam || listTarget.Count == 0) return;
        var bounds = Bounds();
        Move(bounds);
        Zoom(bounds);
    }

    public void Shake()
    {
        if (!isShake) Run(Shake(shakeDuration, shakeMagnitude));
    }

    public IEnumerator Shake(float duration, float magnitude)
    {
        isShake = true;
        var start = transform.position;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float dx = GameRandom.Range(-1f, 1f) * magnitude, dy = GameRandom.Range(-1f, 1f) * magnitude;
            transform.position = new Vector3(start.X + dx, start.Y + dy, start.Z);
            elapsed += Time.deltaTime;
            yield return null;
        }
        transform.position = start;
        yield return WaitForSeconds.Kept(ref settleWait, 0.1f);
        isShake = false;
    }

    /// <summary>Drops the first target whose object is no longer active.</summary>
    public void ScanListTarget()
    {
        // The destroyed test comes first so that a destroyed target's gameObject is not read.
        int i = listTarget.FindIndex(t => t.isDestroyed || !t.gameObject.activeInHierarchy);
        if (i >= 0) listTarget.RemoveAt(i);
    }

    private void Move((Vector3 min, Vector3 max) bounds)
    {
        var wanted = GetCenterPoint(bounds) + offset;
        if (keepInYard && thisCam != null)
        {
            // A fighter flung up never takes the floor out of sight.
            float room = MathF.Max(0f, survivalModeHalfWidth - thisCam.visibleWidth / 2f);
            wanted = new Vector3(Math.Clamp(wanted.X, -room, room), survivalModeStartPos.Y, wanted.Z);
        }
        var current = transform.position;
        float s = MathF.Max(0.0001f, smoothTime), dt = Time.deltaTime;
        float omega = 2f / s, x = omega * dt;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var d = current - wanted;
        var k = (velocity + omega * d) * dt;
        velocity = (velocity - omega * k) * e;
        var next = wanted + (d + k) * e;
        if (Vector3.Dot(wanted - current, next - wanted) > 0f)
        {
            next = wanted;
            velocity = Vector3.Zero;
        }
        transform.position = next;
    }

    private void Zoom((Vector3 min, Vector3 max) bounds)
    {
        if (thisCam == null) return;
        // With limits 15 and 50 and zomLimiter 50, a spread of 20 gives t = 0.4 and a wanted size
        // of 29.
        float t = Math.Clamp(GetGreatestDistance(bounds) / zomLimiter, 0f, 1f);
        float wanted = minZom + (maxZom - minZom) * t;
        // Closes a fraction dt of the gap each frame; the clamp keeps a frame longer than a second
        // from overshooting.
        thisCam.orthographicSize += (wanted - thisCam.orthographicSize) * Math.Clamp(Time.deltaTime, 0f, 1f);
    }

    private Vector3 GetCenterPoint((Vector3 min, Vector3 max) bounds)
    {
        if (listTarget.Count == 1) return listTarget[0].position;
        // The middle of the box, not the average position: targets at x 0, 1 and 10 centre on 5.
        return (bounds.min + bounds.max) * 0.5f;
    }

    private static float GetGreatestDistance((Vector3 min, Vector3 max) bounds)
    {
        var (min, max) = bounds;
        float w = max.X - min.X, h = max.Y - min.Y;
        // 12 high by 10 wide counts as 32, while a square spread counts as its width.
        return h > w ? h + HeightBonus : w;
    }

    private (Vector3 min, Vector3 max) Bounds()
    {
        var min = listTarget[0].position;
        var max = min;
        foreach (var t in listTarget)
        {
            min = Vector3.Min(min, t.position);
            max = Vector3.Max(max, t.position);
        }
        return (min, max);
    }
}
