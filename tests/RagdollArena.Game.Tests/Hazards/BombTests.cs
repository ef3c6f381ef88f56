/*
 * Drops hand-built freeze and flash bombs on blocks and fighters and checks when they go off, what
 * they leave behind and how they get ready for reuse. A bomb is armed while firstTime is true;
 * going off clears it, and coming back from the pool, played here by SetActive, must set it again.
 * The flash tests also drive the single FlashImage that a flash bomb lights up, through its hold,
 * its fade and its removal. Most drops run without gravity, so the fall keeps its speed and the
 * time of impact is easy to foresee.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Physics;
using RagdollArena.Engine.Rendering;
using RagdollArena.Game.Content.Hazards;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Hazards;
using RagdollArena.Game.Tests.Fight;
using RagdollArena.Game.Weapons;
using static RagdollArena.Game.Tests.Hazards.HazardFixture;
using static RagdollArena.Game.Tests.Weapons.BlastFixture;

namespace RagdollArena.Game.Tests.Hazards;

/// <summary>The dropped bombs: the freeze bomb and its cloud, the flash bomb and the screen flash.</summary>
public sealed class BombTests
{
    private static readonly Vector2 At = new(0f, 20f);

    /// <summary>A freeze bomb falling at 20 u/s onto what lies below <paramref name="at"/>, with a bare object as its freezing effect.</summary>
    private static FreezeBomb Freeze(Vector2 at, float countdown = 1f)
    {
        var go = Piece("FreezeBomb", at, new Vector2(2f, 2f), false, round: true);
        // Inactive while its parts are wired up, so the bomb wakes with its body, collider, sprite
        // and effect already in place.
        go.SetActive(false);
        var bomb = go.AddComponent<FreezeBomb>();
        bomb.thisRigit = go.AddComponent<Rigidbody2D>();
        bomb.thisCol = go.GetComponent<Collider2D>();
        bomb.thisSprite = go.AddComponent<SpriteRenderer>();
        bomb.countdownTime = countdown;
        bomb.explotion = new GameObject("Freezing");
        bomb.explotion.transform.SetParent(go.transform, false);
        bomb.explotion.SetActive(false);
        go.SetActive(true);
        bomb.thisRigit.velocity = new Vector2(0f, -20f);
        return bomb;
    }

    [Theory]
    [InlineData(Meteore.WallTag, true)]
    [InlineData(Weapon.WeaponTag, true)]
    [InlineData(PlayerController.BodyTag, true)]
    [InlineData(Meteore.TrapTag, false)]
    [InlineData("Bullet", false)]
    public void A_freeze_bomb_stops_dead_and_lets_out_its_cloud_on_a_wall_a_weapon_or_a_body_only(string tag, bool freezes)
    {
        using var f = new FightHost();
        Physics2D.gravity = Vector2.Zero;
        var bomb = Freeze(At);
        // The block's centre is 4 units down, which a bomb at 20 u/s covers in 0.2 s, so 0.3 s is
        // enough for the contact in each case.
        Block(At - new Vector2(0f, 4f), new Vector2(20f, 1f), tag);
        f.host.RunSeconds(0.3f);
        Assert.Equal(freezes, bomb.explotion!.activeSelf);
        Assert.Equal(!freezes, bomb.firstTime);
        Assert.Equal(freezes ? RigidbodyType2D.Static : RigidbodyType2D.Dynamic, bomb.thisRigit!.bodyType);
        Assert.Equal(!freezes, bomb.thisSprite!.enabled);
        Assert.Equal(!freezes, bomb.thisCol!.enabled);
        // The bomb has fallen at least one unit but not passed the block's centre, so it froze
        // where it landed and not where it was dropped.
        if (freezes) Assert.InRange(bomb.transform.position.Y, At.Y - 4f, At.Y - 1f);
    }

    [Fact]
    public void A_freeze_bomb_recovers_after_its_countdown_and_goes_back_to_its_pool_whole()
    {
        using var f = new FightHost();
        Physics2D.gravity = Vector2.Zero;
        var bomb = Freeze(At, countdown: 1f);
        Block(At - new Vector2(0f, 4f), new Vector2(20f, 1f), Meteore.WallTag);
        // Waiting for the impact itself starts the clock there, so the checks below measure the
        // countdown and not the fall.
        Assert.True(f.host.RunUntil(() => !bomb.firstTime, 30));
        // Moves the effect out of place, so that finding it at zero later proves it was put back.
        bomb.explotion!.transform.localPosition = new Vector3(3f, 0f, 0f);
        // Brackets the one-second countdown: still there at 0.95 s, gone at 1.05 s.
        f.host.RunSeconds(0.95f);
        Assert.True(bomb.gameObject.activeSelf);
        f.host.RunSeconds(0.1f);
        Assert.False(bomb.gameObject.activeSelf);
        Assert.True(bomb.firstTime);
        Assert.Equal(RigidbodyType2D.Dynamic, bomb.thisRigit!.bodyType);
        Assert.True(bomb.thisCol!.enabled);
        Assert.True(bomb.thisSprite!.enabled);
        Assert.Equal(Vector3.Zero, bomb.explotion.transform.localPosition);
        // Dropped again, it does not bring its freezing along.
        bomb.gameObject.SetActive(true);
        Assert.False(bomb.explotion.activeSelf);
    }

    [Fact]
    public void A_freeze_bomb_put_away_before_it_recovered_comes_back_armed()
    {
        using var f = new FightHost();
        Physics2D.gravity = Vector2.Zero;
        // Ten seconds cannot run out within this test, so whatever is restored is restored by
        // switching the bomb off and on.
        var bomb = Freeze(At, countdown: 10f);
        Block(At - new Vector2(0f, 4f), new Vector2(20f, 1f), Meteore.WallTag);
        f.host.RunSeconds(0.3f);
        Assert.False(bomb.firstTime);
        bomb.gameObject.SetActive(false);
        bomb.gameObject.SetActive(true);
        Assert.True(bomb.firstTime);
        Assert.Equal(RigidbodyType2D.Dynamic, bomb.thisRigit!.bodyType);
        Assert.True(bomb.thisCol!.enabled && bomb.thisSprite!.enabled);
        Assert.False(bomb.explotion!.activeSelf);
    }

    /// <summary>The fight HUD's flash under a fresh canvas.</summary>
    private static FlashImage Screen() => FlashScreen.Build(UiKit.Canvas("Hud", 10).transform);

    /// <summary>A flash bomb falling at 20 u/s from <paramref name="at"/>.</summary>
    private static BombFlash FlashBomb(Vector2 at)
    {
        var go = Piece("FlashBomb", at, new Vector2(2f, 2f), false, round: true);
        go.SetActive(false);
        var bomb = go.AddComponent<BombFlash>();
        var rb = go.AddComponent<Rigidbody2D>();
        go.SetActive(true);
        rb.velocity = new Vector2(0f, -20f);
        return bomb;
    }

    [Fact]
    public void A_flash_bomb_landing_on_a_fighter_does_not_flash_it_flashes_on_its_first_wall_and_puts_itself_away()
    {
        using var f = new FightHost();
        var screen = Screen();
        var fighter = Fighter(At);
        var bomb = FlashBomb(fighter.corpRigid!.position + new Vector2(0f, 8f));
        // A fall that began at -20 rises above -15 only when something brakes it, so this is the
        // moment the bomb meets the fighter.
        Assert.True(f.host.RunUntil(() => bomb.GetComponent<Rigidbody2D>()!.velocity.Y > -15f, 60));
        Assert.True(bomb.gameObject.activeSelf);
        Assert.True(bomb.firstTime);
        Assert.Equal(0f, screen.Opacity);

        // The wall stands 40 units aside, clear of the fighter, and the same bomb is moved above
        // it. That it still goes off shows the landing on the fighter did not use it up.
        Block(At + new Vector2(40f, -4f), new Vector2(20f, 1f), Meteore.WallTag);
        bomb.transform.position = new Vector3(At + new Vector2(40f, 0f), 0f);
        bomb.GetComponent<Rigidbody2D>()!.velocity = new Vector2(0f, -20f);
        Assert.True(f.host.RunUntil(() => !bomb.gameObject.activeSelf, 30));
        Assert.Equal(FlashImage.FullOpacity, screen.Opacity, 3);
        // The drawn colour has to follow the opacity: its alpha is the same fraction scaled to
        // 0..255 and rounded.
        Assert.Equal((byte)MathF.Round(FlashImage.FullOpacity * 255f), screen.flashImage!.color.A);
        bomb.gameObject.SetActive(true);
        Assert.True(bomb.firstTime);
    }

    [Fact]
    public void The_flash_holds_full_strength_for_its_time_then_fades_at_its_speed_to_nothing()
    {
        using var f = new FightHost();
        var screen = Screen();
        Assert.False(screen.flashImage!.raycastTarget);
        Assert.Same(screen, FlashImage.instance);
        screen.ActiveFlash();
        f.host.RunSeconds(FlashScreen.HoldTime - 0.05f);
        Assert.Equal(FlashImage.FullOpacity, screen.Opacity, 3);
        // The active flag marks the fade, not the flash as a whole: it is false while the image is
        // held at full strength and true once it starts to fade.
        Assert.False(screen.active);
        f.host.RunSeconds(0.05f + 0.5f);
        Assert.True(screen.active);
        // About 0.5 s of fading has passed, and the bounds allow for 0.4 to 0.55 s of it, which
        // absorbs the frame on which the hold ends.
        Assert.InRange(screen.Opacity, FlashImage.FullOpacity - FlashScreen.FadeSpeed * 0.55f, FlashImage.FullOpacity - FlashScreen.FadeSpeed * 0.4f);
        // A new flash over the fading one holds full strength again.
        screen.ActiveFlash();
        f.host.RunSeconds(FlashScreen.HoldTime - 0.05f);
        Assert.Equal(FlashImage.FullOpacity, screen.Opacity, 3);
        // Full opacity divided by the speed is the length of the whole fade; the rest finishes the
        // hold and adds a margin.
        f.host.RunSeconds(0.05f + FlashImage.FullOpacity / FlashScreen.FadeSpeed + 0.1f);
        Assert.Equal(0f, screen.Opacity);
        Assert.Equal(0, screen.flashImage.color.A);
        Assert.False(screen.active);

        screen.ActiveFlash();
        f.host.RunFrames(2);
        // Called during the hold and checked without running a frame, so the reset must clear the
        // image at once.
        screen.ResetImage();
        Assert.Equal(0, screen.flashImage.color.A);
    }

    [Fact]
    public void A_second_screen_flash_destroys_itself_and_a_flash_bomb_with_no_screen_just_goes()
    {
        using var f = new FightHost();
        var first = Screen();
        var second = Screen();
        // The extra screen is looked at only after a frame has run, which gives its removal time
        // to take effect.
        f.host.RunFrames(1);
        Assert.True(second.isDestroyed);
        Assert.Same(first, FlashImage.instance);
        // Destroying the surviving screen must also clear the static instance, or the bomb below
        // would reach for a dead object.
        EngineObject.Destroy(first.gameObject);
        f.host.RunFrames(1);
        Assert.Null(FlashImage.instance);

        Physics2D.gravity = Vector2.Zero;
        var bomb = FlashBomb(At);
        Block(At - new Vector2(0f, 4f), new Vector2(20f, 1f), Meteore.WallTag);
        // With no image to light, going off comes down to the bomb switching itself off, without
        // an exception on the way.
        Assert.True(f.host.RunUntil(() => !bomb.gameObject.activeSelf, 30));
    }
}
