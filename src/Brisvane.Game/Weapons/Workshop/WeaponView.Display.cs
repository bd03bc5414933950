/*
 * Draws the large weapon on the stage and fills the panels of its head and tail. ShowWeapon does
 * all of it for a whole weapon, while a single pick uses the same drawing and panel methods with a
 * null weapon. Poses and MountY are both indexed by part type, so a new type needs an entry in
 * each. Nodes are looked up by path on each access and must carry the names that the layout gives
 * them.
 */
namespace Brisvane.Game;

// The large picture of the weapon, and the panels of its two parts.
public sealed partial class WeaponView
{
    /// <summary>By part type: where the large pictures meet, how the whole is turned, and where they wait apart.</summary>
    static readonly Pose[] Poses =
    [
        new(new(-61.8f, 170), new(49, -10), 0, new(-105, 233), new(76, -62)),
        new(new(68, 4), new(-80, 44), -35, new(68, 4), new(-212, 63)),
        new(new(32, -14.8f), new(-81, 170), 0, new(76, -62), new(-105, 233)),
        new(new(0, 0), new(-0.9f, 0), 0, new(0, 116), new(-1, -88)),
        new(new(0, 6), new(0, 149), 0, new(0, -46), new(0, 201)),
        new(new(0, 113), new(0, -27), 0, new(0, 179), new(0, -108)),
    ];

    /// <summary>
    /// The aura now on the head picture. SwapAura takes the old one and gives the new, so the
    /// result has to be kept for the next swap.
    /// </summary>
    Node? WeaponHeadEffect;
    Node? WeaponTailEffect;

    Node Stage => Upper["WeaponShow"];
    Node ShowBg => Stage["WeaponPosCtr/ShowBg"];
    Node HeadPicture => ShowBg["ImgShowHeadArticle"];
    Node TailPicture => ShowBg["ImgShowTailArticle"];

    /// <summary>The frame around a magic fill that has no head yet.</summary>
    Node ImgCommon => ShowBg["ImgCommon"];
    Node Light => Stage["vfx_weapon_lightBg"];
    Label NameText => Stage.Get<Label>("ArticleNameBg/TxtName");
    Label LevelText => NameText.Node.Get<Label>("TxtWeaponLevel");
    Node Panels => Upper["ShuXingBg"];

    void ShowWeapon(WeaponInfo weapon)
    {
        var (head, tail) = EquipmentDisplay.RecordsOf(weapon);
        var pose = Poses[head.Type];
        NameText.Text = EquipmentDisplay.WeaponName(head, tail);
        OfferSplit(true);
        HeadPicture.Shown = TailPicture.Shown = Light.Shown = true;
        // A joined magic tail takes its shape from the head, so the frame left by a lone pick
        // goes.
        ImgCommon.Hide();
        RestoreTint();
        DrawHead(head);
        DrawTail(tail, head);
        HeadPicture.LocalPosition = pose.ImgHeadPos;
        TailPicture.LocalPosition = ImgCommon.LocalPosition = pose.ImgTailPos;
        Mount(head.Type);
        UpdateWeaponHeadEffect(head);
        UpdateWeaponTailEffect(tail);
        UpdateLeftArticle(head, Store.PartOf(weapon, PartSide.Head), weapon);
        UpdateRightArticle(tail, Store.PartOf(weapon, PartSide.Tail), weapon);
        ShowScoreOf(weapon);
    }

    /// <summary>
    /// The turn goes on ShowBg and the height on its parent, so the positions of the pictures
    /// inside stay those of the pose. Type 1, for one, is turned by -35 and set at 240.
    /// </summary>
    void Mount(int type) => (ShowBg.Rotation, ShowBg.Parent!.Y) = (Poses[type].WeaponLocalZRotate, MountY[type]);

    void DrawHead(EquipEntity head) =>
        HeadPicture.Get<Picture>().Load(ConfigData.WeaponPrefix + head.ID, nativeSize: true);

    /// <param name="head">Gives a magic fill its shape; none for a tail on its own.</param>
    void DrawTail(EquipEntity tail, EquipEntity? head)
    {
        // A plain tail has its own picture. A magic one is a fill seen through a shape, so the
        // picture is chosen by the head, or is the lone one without it, and the fill by the tail.
        string picture =
            !tail.IsMagic ? ConfigData.WeaponPrefix + tail.ID
            : head is null ? WeaponPicture.LoneMagicTail
            : ConfigData.MagicPrefix + head.ID;
        TailPicture.Get<Picture>().Load(picture, nativeSize: true);
        WeaponPicture.SetFill(TailPicture, tail.IsMagic ? tail.ID : null);
    }

    void UpdateWeaponHeadEffect(EquipEntity head) =>
        WeaponHeadEffect = PartEffects.SwapAura(WeaponHeadEffect, head, HeadPicture);

    void UpdateWeaponTailEffect(EquipEntity tail) =>
        WeaponTailEffect = PartEffects.SwapAura(WeaponTailEffect, tail, TailPicture);

    void RestoreTint()
    {
        HeadPicture.Tinted(TranslateTall);
        TintTail(TranslateTall);
    }

    void TintTail(Color tint)
    {
        // A magic tail is spread over these nodes, so they are tinted together or its pieces would
        // differ.
        foreach (var picture in (Node[])[TailPicture, TailPicture[WeaponPicture.MagicFill], ImgCommon])
            picture.Tinted(tint);
    }

    // Not the stored power: that of a slot's copy does not follow strengthening.
    void ShowScoreOf(WeaponInfo weapon) => ShowScore(Store.PowerOf(weapon, PowerOf));

    void ShowScore(int score) => Stage.SetText("ArticleScoreBg/TxtScore", EquipmentDisplay.ScoreText(score));

    static int PowerOf(WeaponModeInfo part) => Store.GetWeaponModeZhanLi(Store.EquipRow(part.ID), part);

    void ClearDisplay(bool hidePictures)
    {
        ClearWeapon(hidePictures);
        OfferSplit(false);
        ClearArticle(PartSide.Head);
        ClearArticle(PartSide.Tail);
    }

    void ClearWeapon(bool hidePictures)
    {
        NameText.Text = LevelText.Text = "";
        ShowScore(0);
        // Skipped in a split, whose motion still needs the pictures.
        if (hidePictures)
            HeadPicture.Shown = TailPicture.Shown = ImgCommon.Shown = Light.Shown = false;
    }

    void UpdateLeftArticle(EquipEntity head, WeaponModeInfo? part, WeaponInfo? weapon)
    {
        var picture = Panels.Get<Picture>("LeftPanel/DiKuangBg/ImgLeftArticle");
        picture.Load(head.ID, nativeSize: true);
        Tables.SetWeaponQuailtyEffect(picture, head.Quality);
        FillArticle(PartSide.Head, head, part, weapon);
    }

    void UpdateRightArticle(EquipEntity tail, WeaponModeInfo? part, WeaponInfo? weapon)
    {
        var shining = EquipmentDisplay.ShowPart(Panels["RightPanel/DiKuangBg/RightArticle/ImgRightArticle"], tail);
        // ShowPart gives back the picture that the quality effect belongs on, where the head's
        // panel has a single fixed one.
        Tables.SetWeaponQuailtyEffect(shining, tail.Quality);
        FillArticle(PartSide.Tail, tail, part, weapon);
    }

    void FillArticle(int side, EquipEntity record, WeaponModeInfo? part, WeaponInfo? weapon)
    {
        // The caller has loaded the picture by now, but ClearArticle hides it again through
        // FrameArticle.
        if (part is null)
        {
            ClearArticle(side);
            return;
        }
        string hand = HandOf(side);
        var panel = FrameArticle(side, record.Quality, filled: true);
        EquipmentDisplay.ShowAttributes(panel["ShuXing"], record, part, weapon);
        // The part's own power plus what GetBuJianScore gives for it in this weapon: 120 and 30
        // would read 150.
        panel.SetText($"ArticleScoreBg/Txt{hand}Score", $"{PowerOf(part) + Store.GetBuJianScore(weapon, record)}");
        panel.SetText($"ArticleScoreBg/Txt{hand}ModeName", Tables.GetLanguageText(record.Full_Name));
        panel.SetText($"Txt{hand}AttributeDes", EquipmentDisplay.Description(record, part) + "\n");
    }

    void ClearArticle(int side)
    {
        // Quality 1 resets the glow and ground, or those of the last part would stay around the
        // empty frame.
        var panel = FrameArticle(side, quality: 1, filled: false);
        EquipmentDisplay.HideAttributes(panel["ShuXing"]);
        panel.SetText($"Txt{HandOf(side)}AttributeDes", "");
    }

    /// <summary>Sets the frame of one side's panel, and gives that panel.</summary>
    Node FrameArticle(int side, int quality, bool filled)
    {
        var panel = Panels[$"{HandOf(side)}Panel"];
        var frame = panel["DiKuangBg"];
        EquipmentDisplay.ShowGlow(frame[PartEffects.Good], frame[PartEffects.High], quality);
        EquipmentDisplay.ShowGround(frame, quality);
        frame[side == PartSide.Head ? "ImgLeftArticle" : "RightArticle"].Shown = panel["ArticleScoreBg"].Shown = filled;
        frame["add"].Shown = panel["hint"].Shown = !filled;
        return panel;
    }

    /// <summary>
    /// These words are pieces of node names such as LeftPanel and TxtRightScore. PartSheet builds
    /// the names with them and the methods above find them again, so both follow a change here.
    /// </summary>
    static string HandOf(int side) => side == PartSide.Head ? "Left" : "Right";

    /// <summary>
    /// The first two places are those of a joined weapon, the MoveTarget ones those of parts picked
    /// or split. Combining a type 3 weapon moves its head from (0, 116) to (0, 0), and splitting
    /// moves it back.
    /// </summary>
    sealed record Pose(
        Vector2 ImgHeadPos,
        Vector2 ImgTailPos,
        float WeaponLocalZRotate,
        Vector2 HeadMoveTargetPos,
        Vector2 TailMoveTargetPos
    );
}
