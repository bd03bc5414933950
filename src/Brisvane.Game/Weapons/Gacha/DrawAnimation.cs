namespace Brisvane.Game;

/// <summary>A heavenly body rises, a meteor in the colour of the batch's best quality strikes it, and it bursts.</summary>
public abstract class DrawAnimation : Component
{
    const float BobHeight = 20;
    const float BobSeconds = 1;
    const float RiseHeight = 150;
    const float RiseSeconds = 1;
    const float BurstSeconds = 1;

    /// <summary>From a meteor's start to the burst.</summary>
    public const float FallSeconds = 1.5f;

    /// <summary>The meteor's colour, by quality − 1.</summary>
    public readonly Color[] NewColorShow = [.. DrawEffects.MeteorColors];

    public Tween? MoveTween;
    public int ColorIndex;
    public Action? AnimOver;

    /// <summary>The meteor of a single draw.</summary>
    public required Particles meteor_default;

    /// <summary>Darkens the landscape during a draw, so that the meteor's colour tells.</summary>
    public required Node dusk;

    protected abstract Node Body { get; }
    protected abstract Particles Explosion { get; }
    protected abstract Particles Shower { get; }

    /// <summary>The one meteor of the <see cref="Shower"/> that takes the colour.</summary>
    protected abstract Particles Leader { get; }

    /// <summary>The idle state.</summary>
    public virtual void Reset()
    {
        StopSequences();
        Body.KillTweens();
        dusk.KillTweens();
        dusk.Opacity = 0;
        Body.Scaled(1).LocalPosition = Vector2.Zero;
        MoveTween = Body.MoveY(BobHeight, BobSeconds).Yoyo();
        Explosion.Node.Hide();
    }

    public virtual void StartAnim(bool tenFold)
    {
        MoveTween?.Kill();
        AnimOver = null;
        dusk.FadeTo(1, RiseSeconds);
        Body.MoveY(RiseHeight, RiseSeconds).Eased(Ease.Linear).OnComplete(() => Run(Strike(tenFold)));
    }

    /// <summary>The meteor waits for this, which comes when the batch's draws are done.</summary>
    /// <param name="over">Runs when the animation has ended.</param>
    public virtual void SetColorIndex(int quality, Action over) =>
        (AnimOver, ColorIndex) = (over, Math.Clamp(quality, 1, NewColorShow.Length) - 1);

    protected override void OnWake() => Reset();

    protected virtual void Launch(bool tenFold)
    {
        (tenFold ? Shower : meteor_default).Play();
        (tenFold ? Leader : meteor_default).Color = NewColorShow[ColorIndex];
    }

    IEnumerator<Wait> Strike(bool tenFold)
    {
        // The batch makes at most one draw a frame, so on a slow machine it may still be under way when the body has
        // risen; a meteor launched then would wear the colour of the batch before.
        while (AnimOver is null)
            yield return Wait.Frame;
        Launch(tenFold);
        Body.ScaleTo(0.8f, FallSeconds);
        yield return Wait.Seconds(FallSeconds);
        Body.ScaleTo(0, 0.25f).Eased(Ease.InQuad);
        Explosion.Color = Explosion.Node.Get<Particles>("waves").Color = NewColorShow[ColorIndex];
        Explosion.Node.Show();
        yield return Wait.Seconds(BurstSeconds);
        AnimOver();
    }
}

/// <summary>The sun of the equipment tab.</summary>
public sealed class lotteryDayAnim : DrawAnimation
{
    public required Particles sun_explosion;
    public required Particles meteor_daytime;
    public required Particles meteor;
    public required Node Sun;

    protected override Node Body => Sun;
    protected override Particles Explosion => sun_explosion;
    protected override Particles Shower => meteor_daytime;
    protected override Particles Leader => meteor;

    public override void SetColorIndex(int quality, Action over)
    {
        Log.Warning("Index:" + quality);
        base.SetColorIndex(quality, over);
    }

    protected override void Launch(bool tenFold)
    {
        base.Launch(tenFold);
        if (tenFold)
            Log.Warning("ColorIndex:" + ColorIndex);
    }
}

/// <summary>The moon of the treasure tab, under which falling stars stand still in mid-air.</summary>
public sealed class lotterynightAnim : DrawAnimation
{
    const float StarsFallSeconds = 0.5f;

    public required List<Particles> moon_falls;
    public required Particles meteor;
    public required Particles meteor02;

    /// <summary>The star trails.</summary>
    public required List<Particles> vfx_night_starLength;
    public required Particles moon_explode;
    public required Node Moon;

    protected override Node Body => Moon;
    protected override Particles Explosion => moon_explode;
    protected override Particles Shower => meteor;
    protected override Particles Leader => meteor02;

    public override void Reset()
    {
        base.Reset();
        moon_falls.ForEach(stars => stars.Node.Hide());
        vfx_night_starLength.ForEach(trail => trail.Alpha = 0.5f);
    }

    public override void StartAnim(bool tenFold)
    {
        Run(FallAndStop());
        base.StartAnim(tenFold);
    }

    public void PlayOneAnim() { }

    public void PlayerTenAnim() { }

    protected override void Launch(bool tenFold)
    {
        vfx_night_starLength.ForEach(trail => trail.Alpha = 1);
        base.Launch(tenFold);
    }

    IEnumerator<Wait> FallAndStop()
    {
        moon_falls.ForEach(stars => stars.Node.Show());
        yield return Wait.Seconds(StarsFallSeconds);
        moon_falls.ForEach(stars => stars.Pause());
    }
}
