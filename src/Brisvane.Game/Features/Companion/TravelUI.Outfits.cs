/*
 * Fills the outfit tab from the selected companion's list and lets the player put on or take off
 * an owned outfit. Cards and outfits are matched by position, so UseFashion reads the same list as
 * SetDress. Each change goes to the account first, and SetDress then redraws the cards and the
 * large figure from it.
 */
namespace Brisvane.Game;

public sealed partial class TravelUI
{
    Node[] roleselect_icons = [];

    string? WornOutfit => Account.parnterfashion.GetValueOrDefault(selectparnter);

    public void TogReplacementFunc(bool on)
    {
        if (SwitchTab(TogReplacement, "roleselect", on, ref IsClickeplacement))
            SetDress();
    }

    public void UseFashion(int index)
    {
        string outfit = Companion.partner_fashion.Items()[index];
        if (DataProcess.GetGoodsNum(outfit) < 1)
            return;
        // One button serves both ways: tapping the outfit that is already worn takes it off.
        DataProcess.DressFashion(selectparnter, outfit == WornOutfit ? "" : outfit);
        SetDress();
    }

    void InitOutfits()
    {
        roleselect_icons = [.. Node["GiftList/roleselect/Scroll View/Viewport/Content"].Children];
        foreach (var (index, card) in roleselect_icons.Index())
            card.OnClick("use", () => UseFashion(index));
    }

    void SetDress()
    {
        string[] outfits = Companion.partner_fashion.Items();
        Node["GiftList/roleselect/DiKuangBg/tips"].Shown = outfits is [];
        foreach (var (index, card) in roleselect_icons.Index())
            card.Shown = index < outfits.Length;
        // Zip stops at the shorter side, so cards without an outfit, hidden just above, are left
        // alone.
        foreach (var (card, outfit) in roleselect_icons.Zip(outfits))
        {
            bool owned = DataProcess.GetGoodsNum(outfit) > 0;
            card.Get<Picture>("icon").LoadGoodsIcon(outfit);
            card.SetText("icon/name", NameOfGoods(outfit));
            card.SetText(
                "use/Label",
                !owned ? "未获得"
                    : outfit == WornOutfit ? "卸下"
                    : "穿戴"
            );
            card.Get<Button>("use").Interactable = owned;
        }
        ShowWornOutfit();
    }

    /// <summary>
    /// The base skin is used when nothing is worn or the goods row names no skin. Without a figure
    /// on the screen nothing is assigned.
    /// </summary>
    void ShowWornOutfit() =>
        role?.Skin = Tables.goodsTables.Row(WornOutfit)?.fashion_hresource ?? FigureTemplates.BaseSkinOf(selectparnter);
}
