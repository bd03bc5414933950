/*
 * Builds the weapon cell: a tappable frame that carries the component, two slots for the weapon's
 * parts and a chip for the slot name, all under the names that Bind looks up.
 */
namespace Brisvane.Game.Framework.Leftovers;

public sealed partial class WeaponBagItem
{
    public const string TemplatePath = ViewManager.TemplateFolder + nameof(WeaponBagItem);

    [Template(TemplatePath)]
    static Node Layout() =>
        Ui.Art(nameof(WeaponBagItem), "1", Ui.CellSize, Ui.CellSize)
            .Tappable()
            .Has(new WeaponBagItem())
            .With(
                Ui.Slot("ImgWeaponTail", 64, 64).At(20, -16),
                Ui.Slot("ImgWeaponHead", 72, 72).At(-16, 16),
                Ui.Chip("ImgShowSlot", "", 112, 32, label: "TxtSlotName").Pin(Anchor.Bottom, 0, 4)
            );
}
