namespace Brisvane.Game;

/// <summary>Burns its picture in when it is shown, and away again after a while, through the picture's material.</summary>
public sealed class weaponFade : Component
{
    public const string MaterialName = "dissolve";
    public const string Amount = "_FadeAmount";

    const float Gone = 1;
    const float Whole = -0.1f;
    const float StaySeconds = 3.5f;

    public float fadeTime = 1;

    Tween? fading;

    protected override void OnEnable() => Run(ComeAndGo());

    IEnumerator<Wait> ComeAndGo()
    {
        Fade(Gone, Whole);
        yield return Wait.Seconds(StaySeconds);
        Fade(Whole, Gone);
    }

    void Fade(float from, float to)
    {
        if (Node.Get<Picture>().Material is not { } material)
            return;
        fading?.Kill();
        material[Amount] = from;
        fading = Tween.Number(from, to, fadeTime, amount => material[Amount] = amount, Node);
    }
}
