/*
 * Fills the weapon cell of a leaderboard row and raises the shared detail event when a filled cell
 * is tapped. Init is called again whenever the row shows another entry, so it sets every piece of
 * the cell for both the filled and the empty case.
 */
namespace Brisvane.Game;

/// <summary>The weapon on a row of a leaderboard. A tap asks for its details.</summary>
public sealed class RankTypeItem : Component
{
    public EquipEntity? Head { get; private set; }
    public EquipEntity? Tail { get; private set; }
    public int Score { get; private set; }
    public int WeaponLevel { get; private set; }

    /// <summary>The cell stays empty unless both parts are known.</summary>
    public void Init(EquipEntity? head, EquipEntity? tail, int score, int level)
    {
        (Head, Tail, Score, WeaponLevel) = (head, tail, score, level);
        var cell = Node["icon/WeaponBagItem"];
        var (button, frame) = (cell.Get<Button>(), cell["WeaponBg"]);
        // Without this, a reused row would keep its earlier handlers and open the details of
        // former weapons too.
        button.Clicked.Clear();
        button.ShowsHand = button.SinksWhenPressed = head is not null && tail is not null;
        cell.SetText("TxtLevel", button.ShowsHand && level > 0 ? $"+{level}" : "");
        if (head is null || tail is null)
        {
            CellPictures.ShowQualityEffect(cell, 1);
            EquipmentDisplay.ShowMountedWeapon(frame, weapon: null);
            return;
        }
        // The weapon counts as its weaker part: qualities 5 and 3 give 3.
        int quality = Math.Min(head.Quality, tail.Quality);
        CellPictures.ShowQualityEffect(cell, quality);
        EquipmentDisplay.ShowMountedWeapon(frame, head, tail, quality);
        button.Clicked.Add(() => ActionCallBack.GetInstance.RankWeaponDetailShow.Raise(head, tail, score, level));
    }
}
