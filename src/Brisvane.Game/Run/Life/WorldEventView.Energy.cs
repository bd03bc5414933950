namespace Brisvane.Game;

// Era energy: what ending an era costs, and the three ways in which it comes back.
public sealed partial class WorldEventView
{
    const int EnergyVideo = 500;
    const float LowEnergy = 0.05f;
    const float PromptSeconds = 10;
    const float PromptRestSeconds = 300;

    readonly VideoOffer video = new();

    /// <summary>Eras left until the next regain.</summary>
    int recoveryear;

    /// <summary>Eras between two regains.</summary>
    int staticrecoveryear;

    int recover;

    // The "girl" is the little spirit who offers the video.
    bool IsShowGirl;
    bool IsCanShowGirl = true;

    public void SetEnergy()
    {
        Life.showEnergy = GameData.GetEnergyMax(Life.allenergy);
        float share = (float)Life.energy / Life.showEnergy;
        Node.SetText("bottom/lunBg/energy/valuerect/value", $"{Life.energy}/{Life.showEnergy}");
        Node.Get<Picture>("bottom/lunBg/energy/valueImg").Fill = share;
        NengLiangBuZu(share);
    }

    public void ClickAddEnergy()
    {
        if (Life.energy < Life.showEnergy)
            Life.energy++;
        SetEnergy();
    }

    void ResetEnergy()
    {
        (staticrecoveryear, recover) = Config.GatherEnergy;
        recoveryear = staticrecoveryear;
        HidePrompt();
        SetEnergy();
    }

    void EndEra()
    {
        Counts.Raise(ref Life.year);
        Life.energy--;
        if (--recoveryear > 0)
            return;
        Counts.Raise(ref Life.energy, recover);
        recoveryear = staticrecoveryear;
    }

    void RefillEnergy()
    {
        HidePrompt();
        Log.Info("能量回满");
        Life.energy = Math.Max(Life.energy, Life.showEnergy);
        SetEnergy();
    }

    /// <summary>"Not enough energy": offers the video, but not more often than every five minutes.</summary>
    void NengLiangBuZu(float share)
    {
        if (share > LowEnergy)
            IsShowGirl = false;
        else if (!IsShowGirl && IsCanShowGirl)
        {
            Run(ShowGirl());
            Run(ShowFiveMinLater());
        }
    }

    IEnumerator<Wait> ShowGirl()
    {
        IsShowGirl = true;
        Node["ImgAdGirl"].Show();
        yield return Wait.Seconds(PromptSeconds);
        HidePrompt();
    }

    IEnumerator<Wait> ShowFiveMinLater()
    {
        IsCanShowGirl = false;
        yield return Wait.Seconds(PromptRestSeconds);
        IsCanShowGirl = true;
    }

    void HidePrompt()
    {
        IsShowGirl = false;
        Node["ImgAdGirl"].Hide();
    }
}
