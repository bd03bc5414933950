namespace Brisvane.Game;

/// <summary>What the goods cell and the reward pop-up's cells draw alike.</summary>
public static class CellPictures
{
    public const string GoodsAtlas = "goodatlas";
    public const string GoodEffect = "WeaponEffectGood_01";
    public const string HighEffect = "WeaponEffectHight_01";

    /// <summary>Fits a lone part's picture into a cell.</summary>
    public const float PartScale = 0.7f;

    public static void LoadGoodsIcon(this Picture picture, string goodsId) =>
        picture.LoadGoodsIcon(EventManager.Instance.goodsTables.Expect(goodsId));

    public static void LoadGoodsIcon(this Picture picture, GoodsEntity? goods) =>
        picture.LoadFromAtlas(GoodsAtlas, goods?.icon);

    /// <summary>Puts one stack, with its count, into each cell, and hides the cells left over.</summary>
    public static void ShowStacks(this IEnumerable<CommonGoodItem> cells, IReadOnlyList<GoodIcon> stacks, bool showName)
    {
        foreach (var (index, cell) in cells.Index())
        {
            cell.Hide();
            if (index < stacks.Count)
                cell.SetGoodInfo(stacks[index], showName, showNum: true);
        }
    }

    public static void ShowQualityEffect(Node cell, int quality)
    {
        cell[GoodEffect].Shown = quality == 4;
        cell[HighEffect].Shown = quality > 4;
    }

    /// <summary>Shows an ordinary picture, and hides the group that draws a magic fill.</summary>
    public static void ShowPlain(Picture picture, Node magicGroup)
    {
        picture.Node.Show();
        magicGroup.Hide();
        magicGroup["MagicImg"].Hide();
    }

    /// <summary>Draws one part: on the picture, or in the group if it is a magic fill.</summary>
    public static void ShowPart(EquipEntity part, Picture picture, Node magicGroup)
    {
        if (!part.IsMagic || !part.IsTail)
        {
            ShowPlain(picture, magicGroup);
            picture.Load(part.ID, nativeSize: true);
            picture.Node.SetScale(PartScale);
            return;
        }
        picture.Node.Hide();
        magicGroup.Shown = magicGroup["MagicImg"].Shown = true;
        WeaponPicture.ShowLonePart(magicGroup["WeaponMode"], part);
        EventManager.Instance.SetWeaponQuailtyEffect(magicGroup.Get<Picture>("MagicImg"), part.Quality);
    }
}
