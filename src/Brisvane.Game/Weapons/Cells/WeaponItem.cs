namespace Brisvane.Game;

/// <summary>The card of one part of a weapon, on a <see cref="EquipmentUi.PartCard"/>.</summary>
public sealed class WeaponItem : Component
{
    /// <param name="score">The part's own power; its share of the weapon's advances is added here.</param>
    public void Init(WeaponModeInfo part, EquipEntity record, int score, WeaponInfo? weapon)
    {
        var summary = Node["HeadWeaponItem"];
        EquipmentDisplay.ShowGlow(summary[PartEffects.Good], summary[PartEffects.High], record.Quality);
        EquipmentDisplay.ShowPart(summary["WuPingBg/WuPingIconBg/WuPingIcon"], record);
        EquipmentDisplay.FillSummary(summary, record, part, score, weapon);
        Node.SetText("TxtSkillIDes", EquipmentDisplay.Description(record, part));
        Node.UpdateLayout();
    }
}
