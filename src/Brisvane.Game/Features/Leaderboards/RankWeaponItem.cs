/*
 * Fills one part card in the weapon details with its glow, ground, picture, name and description.
 * The layout is updated last, once both texts are in place.
 */
namespace Brisvane.Game;

/// <summary>The card of one part in the details of a leaderboard's weapon.</summary>
public sealed class RankWeaponItem : Component
{
    public void Init(EquipEntity part)
    {
        // Head and tail cards share this inner name.
        var card = Node["HeadWeaponItem"];
        EquipmentDisplay.ShowGlow(card[PartEffects.Good], card[PartEffects.High], part.Quality);
        EquipmentDisplay.ShowGround(card["WuPingBg"], part.Quality);
        EquipmentDisplay.ShowPart(card["WuPingBg/WuPingIconBg/WuPingIcon"], part);
        card.SetText("TxtName", EventManager.Instance.GetLanguageText(part.Full_Name));
        card.SetText("TxtSkillIDes", EventManager.Instance.GetLanguageText(part.Des));
        Node.UpdateLayout();
    }
}
