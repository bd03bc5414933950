namespace Brisvane.Game;

/// <summary>The hall in which both the achievements and the album are shown.</summary>
static class CollectionHall
{
    public static Node Backdrop() => Ui.Art("backdrop", "collection_hall");

    /// <summary>The tabs at its foot, and the way back.</summary>
    public static Node Tabs(string name, bool onAlbum) =>
        Ui.Group(
            name,
            Ui.BackButton(),
            Ui.TabButton("achieveBtn", "成就", 212, on: !onAlbum).Pin(Anchor.Bottom, -228, Space.Margin),
            Ui.TabButton("raffleBtn", "图鉴", 212, on: onAlbum).Pin(Anchor.Bottom, 0, Space.Margin),
            Ui.TabButton("goodBtn", "物品", 212).Pin(Anchor.Bottom, 228, Space.Margin)
        );
}
