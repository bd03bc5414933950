/*
 * Builds the shake screen: a picture with a progress bar and its caption, and below it two
 * parcels, rewardinfo1 for what stopping now would give and rewardinfo2 for the full reward. The
 * picture and the parcels are siblings of the board, not its children, so MiniGame3 looks them up
 * from the root of the screen.
 */
namespace Brisvane.Game;

public sealed partial class MiniGame3
{
    [Template(ViewManager.TemplateFolder + "minigame3")]
    static Node Layout() =>
        Ui.Screen(
                "minigame3",
                Ui.DeepDimmer(),
                Board("board", "摇一摇", "按空格键，或快速甩动鼠标"),
                Ui.Slot("bg", 640, 680)
                    .At(0, 126)
                    .With(
                        Ui.Panel("plate", 584, 108).At(0, -266),
                        Ui.Text("loadinginfo", "", Theme.Gold, 520).At(0, -246),
                        Ui.Bar("loadingrect", "loading", 520, 26).At(0, -288)
                    ),
                Ui.Chip("now", "现在收手可得", 176, 36).At(-162, -268),
                Ui.Chip("full", "摇满可得", 176, 36).At(162, -268),
                Parcel("rewardinfo1", 304).At(-162, -344),
                Parcel("rewardinfo2", 304).At(162, -344)
            )
            .With(WaysOut("就此收手"));
}
