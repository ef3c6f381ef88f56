using System.Collections;
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Game.Modes;

namespace RagdollArena.Game.Fight;

public sealed partial class PlayerController
{
    public const float InvincibleAlpha = 0.3f;

    private WaitForSeconds? stunWait;
    private Action? endStun;

    /// <summary>
    /// Every body part and the weapon stand still for <paramref name="time"/> seconds. A trap stuns once for each part
    /// that enters it: the wait and the call are kept, and the routine behind them is reused.
    /// </summary>
    public void OnStun(float time)
    {
        if (!RunAfter(WaitForSeconds.Kept(ref stunWait, time), endStun ??= EndStun)) return;
        stunEffect?.Play();
        SetBodyType(listRg, RigidbodyType2D.Static);
        SetBodyType(_listWeaponRg, RigidbodyType2D.Static);
    }

    private void EndStun()
    {
        SetBodyType(listRg, RigidbodyType2D.Dynamic);
        SetBodyType(_listWeaponRg, RigidbodyType2D.Dynamic);
    }

    /// <summary>A poison of <paramref name="damePerSec"/> every <paramref name="delay"/> seconds, <paramref name="time"/> ticks; the caller runs it.</summary>
    public IEnumerator OnGetPosion(float time, float damePerSec, float delay)
    {
        for (int i = 0; i < time; i++)
        {
            yield return new WaitForSeconds(delay);
            OnGetDame(damePerSec, Vector2.Zero, false, null, false);
        }
    }

    public void EffectInvi(int timeInvi) => StartCoroutine(InviRoutine(timeInvi));

    /// <summary>For <paramref name="timeInvi"/> seconds the body is see-through and on the invincible layer.</summary>
    private IEnumerator InviRoutine(int timeInvi)
    {
        // Each picture keeps its own colour: the face is not tinted like the limbs.
        var colours = Array.ConvertAll(_listSprite, s => s.color);
        SetSprites(colours, InvincibleAlpha);
        SetBodyLayer(FightLayers.Invincible);
        yield return new WaitForSeconds(timeInvi);
        SetSprites(colours, 1f);
        RestoreBodyLayers();
        if (!isAlive) GetComponent<PlayerColor>()?.SetKnockedOut(true);
    }

    /// <summary>Every body part static (true) or dynamic (false); the weapon is left alone.</summary>
    public void FreezePlayer(bool isFreeze) =>
        SetBodyType(listRg, isFreeze ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic);

    public void ShowStunEffect() => stunEffect?.Play();

    public void SetHP(int hp)
    {
        heathPoint = hp;
        isCanTakeDame = true;
        if (heathBar == null) return;
        heathBar.maxValue = hp;
        heathBar.value = hp;
    }

    public void BonusMaxHP(float bonus)
    {
        if (heathBar != null) heathBar.maxValue *= bonus;
        heathPoint *= bonus;
        UpdateHeathBar(heathPoint);
    }

    public void AddMaxHP(float bonus)
    {
        if (heathBar != null) heathBar.maxValue += bonus;
        heathPoint += bonus;
        UpdateHeathBar(heathPoint);
    }

    private void AddAIHpWhenLevelUp() => AddMaxHP(LevelInfo.Instance?.HpBonus ?? 0);

    public void OnGetHeal(float hp)
    {
        if (hp <= 0f) return;
        heathPoint = MathF.Min(heathPoint + hp, heathBar?.maxValue ?? float.MaxValue);
        UpdateHeathBar(heathPoint);
    }

    public void UpdateHeathBar(float value)
    {
        if (heathBar != null) heathBar.value = value;
    }

    /// <summary>Back to life with full health, the body switched on and 3 seconds of invincibility.</summary>
    public void Respawn()
    {
        isAlive = true;
        heathPoint = heathBar?.maxValue ?? heathPoint;
        UpdateHeathBar(heathPoint);
        BodyStatus(true);
        StartCoroutine(InviRoutine(3));
    }

    private void SetSprites(Color[] colours, float alpha)
    {
        byte a = (byte)MathF.Round(alpha * 255f);
        for (int i = 0; i < _listSprite.Length && i < colours.Length; i++)
            _listSprite[i].color = new Color(colours[i].R, colours[i].G, colours[i].B, a);
    }

    private void SetBodyLayer(int layer)
    {
        foreach (var c in _listColliderBody) c.gameObject.layer = layer;
    }

    /// <summary>Each part back on the layer it was made on: torso and head on the body layer, the rest on the limb layer.</summary>
    private void RestoreBodyLayers()
    {
        for (int i = 0; i < _listColliderBody.Length && i < _bodyLayers.Length; i++) _listColliderBody[i].gameObject.layer = _bodyLayers[i];
    }

    private static void SetBodyType(List<Rigidbody2D> bodies, RigidbodyType2D type)
    {
        foreach (var rb in bodies) rb.bodyType = type;
    }

    private static void SetBodyType(Rigidbody2D[] bodies, RigidbodyType2D type)
    {
        foreach (var rb in bodies) rb.bodyType = type;
    }
}
