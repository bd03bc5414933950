namespace Brisvane.Game;

/// <summary>The counters of drawing (ChouKa), shared by both tabs. Saves hold these names, so their spellings stay.</summary>
public sealed class ChouKaInfo
{
    /// <summary>Draws in all, the current one included.</summary>
    public int ChouKaNumber;

    /// <summary>Draws since the last result of quality 5.</summary>
    public int WeiChuJinNumber = 1;

    /// <summary>The pity (BaoDi) towards a whole weapon (ZhengZhuang).</summary>
    public int ZhengZhuangBaoDiNumber;
}
